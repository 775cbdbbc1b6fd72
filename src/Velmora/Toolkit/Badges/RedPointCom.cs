/*
 * Links a badge path to two scene objects: after registration the handler calls SetRed, which
 * shows the object matching the type and hides the other.
 */
namespace Velmora;

/// <summary>Shows the badge of one path, from <see cref="Regist"/> on.</summary>
public class RedPointCom : Component, IRedPointNodeReciever
{
    public string path = "";
    public SceneObject? redPointGo;
    public SceneObject? newPointGo;

    [RunState] public string parent = "";
    [RunState] public eRedPointType currentType;

    public void Regist()
    {
        if (string.IsNullOrEmpty(path))
            return;

        RedPointHandler.Regist(path, this);
        // The handler finds this component's node by its receiver, so this lookup works only after
        // the registration above.
        parent = RedPointHandler.GetParentPath(this);
    }

    public virtual void SetRed(eRedPointType redType)
    {
        currentType = redType;
        redPointGo?.SetActive(redType == eRedPointType.Red);
        newPointGo?.SetActive(redType == eRedPointType.New);
    }

    protected override void OnCreated() => SetRed(eRedPointType.None);

    protected override void OnDestroyed() => RedPointHandler.UnRegister(path);
}
