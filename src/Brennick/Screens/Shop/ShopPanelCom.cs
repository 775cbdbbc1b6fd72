/*
 * Looks up the section template and two offer templates in OnCreated. The offer templates lie
 * inside the section template, so their paths are built from the same constant, and moving the
 * section means changing only that.
 */
namespace Brennick;

/// <summary>The view of <see cref="ShopPanel"/>: the templates of a section and of its offers.</summary>
public class ShopPanelCom : BasePanelCom
{
    private const string Section = "Root/Bottom/ViewScroll/Root/ShopPanelGroup";

    public ShopPanelGroupCom ShopPanelGroupCom { get; private set; } = null!;
    public ShopPanelItemCom ShopPanelNoAdItemCom { get; private set; } = null!;
    public ShopPanelItemCom ShopPanelResItemCom { get; private set; } = null!;

    protected override void OnCreated()
    {
        ShopPanelGroupCom = Transform.Require<ShopPanelGroupCom>(Section);
        ShopPanelNoAdItemCom = Transform.Require<ShopPanelItemCom>($"{Section}/VerticalGroup/ShopPanelNoAdItem");
        ShopPanelResItemCom = Transform.Require<ShopPanelItemCom>($"{Section}/GridGroup/ShopPanelResItem");
    }
}
