// Placeholder until the play-scene HUD exists: the generator reports stages to it, the portal reports
// cleared maps, and the hero's map check starts the chapter clear on the last map.
using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>The play scene's HUD, as far as the map chain reports to it.</summary>
public partial class InGameUIManager : Component
{
    /// <summary>The running world's HUD.</summary>
    public static InGameUIManager? instance => WorldServices.Find<InGameUIManager>();

    /// <summary>The map being played is the chapter's last.</summary>
    public bool isLastStage;
    /// <summary>The chapter clear has started; it starts once.</summary>
    public bool isStageClear;
    public int stage;

    protected override void Awake() => WorldServices.Serve(this);

    protected override void OnDestroy()
    {
        WorldServices.Retire(this);
        // The hold belongs to this play; the next scene runs at normal speed.
        if (isStageClear && GameObject.World is { } world) world.Time.TimeScale = 1f;
    }

    public void StartStage(int stage, int totalStage)
    {
        this.stage = stage;
        isLastStage = stage >= totalStage;
    }

    /// <summary>A map was cleared. Stage rewards come later; until then nothing is offered.</summary>
    public void ClearEachStage() { }

    /// <summary>
    /// The last map is cleared. Until the result screen and its pay-out exist the play stops here: one log
    /// line, the world holds still and the stick goes away (no screen, so no control that does nothing).
    /// </summary>
    public void StartStageClear()
    {
        if (isStageClear) return;
        isStageClear = true;
        Log.Info("Chapter " + (LobbyUIManager.SELECT_CHAPTER + 1).ToString(CultureInfo.InvariantCulture)
            + " cleared at map " + stage.ToString(CultureInfo.InvariantCulture) + "; the play holds until the result screen exists");
        Time.TimeScale = 0f;
        // The stick would steer nobody now.
        var stick = UnitObject.Instance?.joyStick;
        if (stick.Alive()) stick!.GameObject.SetActive(false);
    }

    /// <summary>Gold picked up in the stage; counted once the HUD exists.</summary>
    public void AddGold(int gold) { }

    /// <summary>A boss woke: its bar is shown once the HUD exists.</summary>
    public void StartBossHP() { }

    /// <summary>The boss died: its bar is hidden once the HUD exists.</summary>
    public void EndBossHP() { }

    /// <summary>A kill and its experience; counted once the HUD exists.</summary>
    public void GetExp(int exp) { }

    /// <summary>The hero died; the revive panel and the result come with the stage flow, so the play just stays frozen.</summary>
    public void StartDeadAfter() => Log.Info("The hero is dead; the revive panel and the result are not in the play yet");
}
