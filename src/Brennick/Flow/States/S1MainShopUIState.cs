/*
 * Entering clears the open panels first, then opens the bottom bar and the shop panel; leaving
 * closes only the shop panel.
 */
namespace Brennick;

/// <summary>The shop.</summary>
public class S1MainShopUIState(S1_Main main) : S1MainScreenState(main)
{
    protected override Type ScreenPanel => typeof(ShopPanel);

    public override void Enter()
    {
        Mgr.UiMgr.CloseAll();
        OpenBottomBar(bar => bar.SelectTabShop());
        Mgr.UiMgr.Open<ShopPanel>(panel => panel.SetS1(_main));
    }

    public override void Exit() => Mgr.UiMgr.Close<ShopPanel>();
}
