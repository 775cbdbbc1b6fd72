namespace Velmora;

/// <summary>Joins a table row with the saved record that belongs to it. Either may be absent.</summary>
public class BaseInfoModel
{
    public BaseSaveInfo? info;
    public BaseData? data;

    public virtual void Init() { }

    public virtual void Save() => Log.Error($"{GetType().Name} didn't impl Save() function!");

    public virtual void Reset() => Log.Error($"{GetType().Name} didn't impl Reset() function!");

    public virtual void SetData(BaseData? d) => data = d;

    public virtual BaseData? GetData() => data;

    public virtual void SetInfo(BaseSaveInfo? i) => info = i;

    public virtual BaseSaveInfo? GetInfo() => info;

    public int GetDataId() => data?.GetId() ?? info!.DataId;
}
