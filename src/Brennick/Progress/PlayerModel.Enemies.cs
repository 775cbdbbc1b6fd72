/*
 * Keeps two lists in step: Enemies holds the models in use, Info.Enemies the records that are
 * saved. Adding puts one record in both, wrapped in a model; removing takes it from both; updating
 * edits the record through its model.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// The enemy kinds that the player has a record of. Every change here is saved at once.
public partial class PlayerModel
{
    public bool TryGetEnemyByDataId(int dataId, [NotNullWhen(true)] out EnemyModel? model) =>
        (model = FindByDataId(Enemies, dataId)) is not null;

    /// <summary>False, with that model, when the kind already has one.</summary>
    public bool TryAddEnemy(int dataId, [NotNullWhen(true)] out EnemyModel? model)
    {
        // An id without a design row also gives false, but with a null model.
        if (TryGetEnemyByDataId(dataId, out model)
            || DicStatic.GetAllEnemyDatas().Find(row => row.GetId() == dataId) is not { } row)
            return false;

        var record = new EnemyInfo { DataId = dataId };
        record.InitDefault();
        Info.Enemies.Add(record);
        // The model shares the record just listed for saving, so later changes through the model
        // reach the save.
        model = DataStatic.InitModelByDataAndInfo<EnemyModel>(row, record);
        model.Init();
        Enemies.Add(model);
        Save();
        return true;
    }

    public bool TryRemoveEnemy(int dataId)
    {
        // Each list is searched separately, so an entry present in only one is still removed. Of
        // duplicates, only the last goes.
        var removedModel = RemoveLast(Enemies, model => model.GetDataId() == dataId);
        var removedRecord = RemoveLast(Info.Enemies, record => record.DataId == dataId);
        if (!removedModel && !removedRecord)
            return false;

        Save();
        return true;
    }

    public bool TryUpdateEnemy(int dataId, Action<EnemyInfo>? update)
    {
        if (update is null || !TryGetEnemyByDataId(dataId, out var model))
            return false;

        // Saves after the callback whether or not it changed anything.
        update(model.Info);
        Save();
        return true;
    }

    private static bool RemoveLast<T>(List<T> list, Predicate<T> matches)
    {
        var index = list.FindLastIndex(matches);
        if (index >= 0)
            list.RemoveAt(index);
        return index >= 0;
    }
}
