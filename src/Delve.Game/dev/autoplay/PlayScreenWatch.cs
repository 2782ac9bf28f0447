using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// What the autoplay reads off the play screen: the stage counter, the gold, whether the chapter clear or
/// the end of the play is showing, and which button a player would press on the panel in view.
/// </summary>
public sealed class PlayScreenWatch
{
    private static InGameUIManager? Hud => InGameUIManager.instance;

    /// <summary>The map shown by the stage counter and the chapter's maps.</summary>
    public (int stage, int total) Stage()
    {
        var hud = Hud;
        var set = TileMapObject.Instance?.currentSet;
        return hud is null ? (0, 0) : (hud.stage, set?.maxStage ?? 0);
    }

    /// <summary>The chapter's last map is cleared.</summary>
    public bool ChapterCleared => Hud is { isStageClear: true };

    /// <summary>Gold collected in this play.</summary>
    public int Gold(SceneLook look) => look.Coins;

    /// <summary>
    /// Whether the play is over and how: true when the chapter was cleared, false when it ended in defeat.
    /// The stand-in screen holds the play at the clear and at a death, with no panel to read.
    /// </summary>
    public bool? Ended(UnitObject hero)
    {
        if (ChapterCleared) return true;
        if (hero.isDead) return false;
        return null;
    }

    /// <summary>The revive panel's choice for a dead hero: none while the stand-in shows no panel.</summary>
    public Button? DeathChoice(UnitObject hero) => null;

    /// <summary>The result's way home: none while the stand-in shows no result.</summary>
    public Button? ResultHome() => null;
}
