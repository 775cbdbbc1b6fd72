using PackTables;

if (args is not [var tableFolder, var outputFile])
{
    Console.Error.WriteLine("Usage: PackTables <folder of .tsv tables> <file to write>");
    return 2;
}

var (tables, errors) = TableReader.Read(tableFolder);
errors.ForEach(Console.Error.WriteLine);
if (errors.Count > 0)
    return 1;

// An interrupted run must not leave half a file that the next build takes for up to date.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outputFile))!);
File.WriteAllBytes(outputFile + ".tmp", tables.Encode());
File.Move(outputFile + ".tmp", outputFile, overwrite: true);
return 0;
