using Brennick;
using Velmora;

namespace Harness;

public partial class Stage
{
    /// <summary>
    /// Loads the shipped tables and the host's progress, as the game's boot does, and lays <paramref name="save"/> over it.
    /// Boots the basic managers first, unless the test has booted its own.
    /// </summary>
    public PlayerModel LoadProgress(Save? save = null)
    {
        if (Mgr.Find<SaveManager>() is null)
            Boot();
        if (!LoadTables())
            throw new InvalidOperationException(DicStatic.FindProblem());

        GameDataManager.Init();
        save?.ApplyTo(GameDataManager.Player);
        return GameDataManager.Player;
    }

    public bool LoadTables()
    {
        bool? isLoaded = null;
        DicStatic.Init(success => isLoaded = success);
        RunUntil(() => isLoaded is not null);
        return isLoaded is true;
    }
}
