using System.Globalization;
using Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// Each measurement prints its figures and answers whether every target was met.
bool? hasPassed = args switch
{
    ["campaign"] => CampaignBench.Run(),
    _ => null,
};

if (hasPassed is null)
    Console.Error.WriteLine("Usage: ./bench [campaign | soak]");
return hasPassed switch { true => 0, false => 1, null => 2 };
