/*
 * Builds models from saved records, from data rows, or from both. A model must have its data and
 * record set before Init runs, so the builder that sets both leaves Init to its caller. The list
 * builder for rows and records pairs them by id, calls Init itself, and changes the caller's
 * record list as it goes.
 */
namespace Velmora;

public static partial class DataStatic
{
    public static TM InitModelOnlyByInfo<TM>(BaseSaveInfo info) where TM : BaseInfoModel, new()
    {
        var model = new TM();
        model.SetInfo(info);
        model.Init();
        return model;
    }

    /// <summary>Does not call the model's <c>Init</c>.</summary>
    public static TM InitModelOnlyByData<TM>(BaseData data) where TM : BaseInfoModel, new()
    {
        var model = new TM();
        model.SetData(data);
        return model;
    }

    /// <summary>Does not call the model's <c>Init</c>.</summary>
    public static TM InitModelByDataAndInfo<TM>(BaseData data, BaseSaveInfo info) where TM : BaseInfoModel, new()
    {
        var model = InitModelOnlyByData<TM>(data);
        model.SetInfo(info);
        return model;
    }

    public static List<TM> InitModelsOnlyByInfo<TM, TI>(List<TI> infos) where TM : BaseInfoModel, new() where TI : BaseSaveInfo =>
        infos.ConvertAll(InitModelOnlyByInfo<TM>);

    public static List<TM> InitModelsOnlyByData<TM, TD>(List<TD> datas) where TM : BaseInfoModel, new() where TD : BaseData =>
        datas.ConvertAll(InitModelOnlyByData<TM>);

    /// <summary>
    /// The lambda swaps the arguments, because a factory takes the record first.
    /// </summary>
    public static List<TM> InitModelsByDataAndInfo<TM, TI, TD>(List<TD> datas, List<TI> infos)
        where TM : BaseInfoModel, new() where TI : BaseSaveInfo, new() where TD : BaseData =>
        InitModelsByDataAndInfoFromFactory(static (info, data) => InitModelByDataAndInfo<TM>(data, info), datas, infos);

    /// <summary>
    /// One model for each row, over the first record with the row's id. A row without a record gets a new one, which joins
    /// <paramref name="infos"/>; records without a row stay there untouched.
    /// </summary>
    public static List<TM> InitModelsByDataAndInfoFromFactory<TM, TI, TD>(
        Func<TI, TD, TM?> modelFactory, List<TD> dataList, List<TI> infos)
        where TM : BaseInfoModel where TI : BaseSaveInfo, new() where TD : BaseData
    {
        // Rows 1 and 2 over records 2 and 3 give models in row order, and leave infos as 2, 3, 1.
        var models = new List<TM>(dataList.Count);
        foreach (var row in dataList)
        {
            // The record is found or added before the factory runs, so a row refused with null
            // still leaves its record in infos.
            if (modelFactory(FindOrAddRecord(infos, row.GetId()), row) is not { } model)
                continue;

            if (model.GetData() is not null)
            {
                model.Init();
                models.Add(model);
            }
            else if (model.GetInfo() is TI unused)
            {
                // A model without data is dropped along with its record, whether that was just
                // added or already there.
                infos.Remove(unused);
            }
        }

        return models;
    }

    private static TI FindOrAddRecord<TI>(List<TI> infos, int dataId) where TI : BaseSaveInfo, new()
    {
        if (infos.Find(info => info.DataId == dataId) is { } found)
            return found;

        // The id is set first, so InitDefault can rely on it. A later row with the same id finds
        // this record and shares it.
        var record = new TI { DataId = dataId };
        record.InitDefault();
        infos.Add(record);
        return record;
    }
}
