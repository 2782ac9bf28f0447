using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The inventory on its own, in the lobby's view area under a wallet strip, with a seeded save on a
/// scratch store: --scene inventory. More scenes open the item dialog on a copy (inventory-dialog), its
/// star-up panel (inventory-starup) and ten new copies presented as the shop's ten boxes do (inventory-boxes).
/// </summary>
public static class InventoryScene
{
    public const string Name = "inventory";
    public const string DialogName = "inventory-dialog";
    public const string StarUpName = "inventory-starup";
    public const string BoxesName = "inventory-boxes";

    private static readonly Vector2 ViewArea = new(1080, 1500);
    private const float ViewTop = 180f;
    private static readonly Vector2 WalletSize = new(1000, 120);

    public static void Register(World world)
    {
        world.Scenes.Register(Name, scene => Build(InventoryShowcase.Opening.None));
        world.Scenes.Register(DialogName, scene => Build(InventoryShowcase.Opening.Dialog));
        world.Scenes.Register(StarUpName, scene => Build(InventoryShowcase.Opening.StarUp));
        world.Scenes.Register(BoxesName, scene => Build(InventoryShowcase.Opening.Boxes));
    }

    private static void Build(InventoryShowcase.Opening opening)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = UiStyles.Backdrop;
        InventorySeed.Apply(World.Current);

        var screen = UiKit.Screen<UIContainer>("Canvas");
        var wallet = screen.Row("Wallet", WalletSize, UiStyles.Gap, at: UiAnchor.Top(40));
        wallet.Picture(null, UiStyles.GoldIcon, UiStyles.SmallIcon);
        var gold = wallet.Text("Gold", "", UiStyles.BigFigure.Aligned(TextAnchor.MiddleLeft), new Vector2(360, 100));
        var view = InventoryView.Build(screen.Box("View", ViewArea, UiAnchor.Top(ViewTop)));

        var showcase = screen.Add<InventoryShowcase>();
        showcase.opening = opening;
        showcase.gold = gold;
        showcase.inventory = (InventoryManager)view.Container;
        screen.GameObject.SetActive(true);

        FeedbackTemplates.Spawn(World.Current);
        SoundContent.Spawn();
    }
}
