using Delve.ArtGen.Core;
using Delve.ArtGen.Families.Advert;
using Delve.ArtGen.Families.Bosses;
using Delve.ArtGen.Families.Fx;
using Delve.ArtGen.Families.Hero;
using Delve.ArtGen.Families.Items;
using Delve.ArtGen.Families.Lobby;
using Delve.ArtGen.Families.Monsters;
using Delve.ArtGen.Families.Tiles;
using Delve.ArtGen.Families.Ui;
using Delve.ArtGen.Preview;

namespace Delve.ArtGen.Atlases;

/// <summary>Every atlas the game ships. A new family joins by adding it to an atlas here.</summary>
public static class AtlasCatalog
{
    public static IReadOnlyList<AtlasPlan> All { get; } = new[]
    {
        // The interface, drawn at the 1080 x 1920 reference scale.
        new AtlasPlan("ui", new ISpriteFamily[]
        {
            new PanelFamily(),
            new ButtonFamily(),
            new BarFamily(),
            new FrameFamily(),
            new NoticeFamily(),
            new IconFamily(),
            new PlayIconFamily(),
            new HudFamily(),
            new JoystickFamily(),
            new ItemKindFamily(),
            new InventoryFamily(),
        },
        new UiSampleScreens()),

        // The lobby: chapter cards in each chapter's colours, its bars, tabs and badges.
        new AtlasPlan("lobby", new ISpriteFamily[] { new ChapterCardArt(), new LobbyFamily() }),

        // The caves of all seven chapters and their boss arenas, at 2 pixels per world unit.
        new AtlasPlan("tiles", new ISpriteFamily[]
        {
            new GroundFamily(),
            new WallFamily(),
            new BridgeFamily(),
            new VoidFamily(),
            new PortalFamily(),
            new ObstacleFamily(),
        },
        new CavePatchSample()),

        // Shots, bursts and pick-ups; made before the hero, whose mock-up shows the shots in flight.
        new AtlasPlan("fx", new ISpriteFamily[] { new FxShotFamily(), new FxBurstFamily(), new FxPickupFamily(), new RewardFamily() }),

        // The hero's rig parts, its marks and the particle pictures, at 2 pixels per world unit.
        new AtlasPlan("hero", new ISpriteFamily[]
        {
            new HeroBodyFamily(),
            new HeroMarkFamily(),
            new ParticleFamily(),
            new PetFamily(),
        },
        new HeroSample()),

        // One icon per catalogue item, at the interface's scale.
        new AtlasPlan("items", new ISpriteFamily[]
        {
            new ItemIconFamily(),
        },
        new ItemShelfSample()),

        // The parts of the rigged bosses, at 2 pixels per world unit.
        new AtlasPlan("rigs", new ISpriteFamily[] { new BossRigFamily() }),

        // The house advert the game's own advert card shows, at the interface's scale.
        new AtlasPlan("advert", new ISpriteFamily[] { new AdvertPosterFamily() }),

        // The seven cave bosses, at 1 pixel per world unit.
        new AtlasPlan("bosses", new ISpriteFamily[] { new MonsterFamily(MonsterRoster.Bosses) }),

        // Every chapter's monsters, boxes, fire vents, stone shells and the HP bar, at 2 pixels per world unit.
        new AtlasPlan("monsters", new ISpriteFamily[]
        {
            new MonsterFamily(MonsterRoster.Kinds),
            new MonsterFamily(MonsterRoster.Boxes),
            new StoneShells(),
            new FireVentFamily(),
            new HpBarFamily(),
        },
        new MonsterSample()),
    };
}
