// Placeholder until the play-scene HUD exists: the generator reports stages to it.
using Delve.Engine;

namespace Delve.Game;

/// <summary>The play scene's HUD, as far as the map generator reports stages to it.</summary>
public class InGameUIManager : Component
{
    /// <summary>The running world's HUD.</summary>
    public static InGameUIManager? instance => WorldServices.Find<InGameUIManager>();

    protected override void Awake() => WorldServices.Serve(this);

    protected override void OnDestroy() => WorldServices.Retire(this);

    public void StartStage(int stage, int totalStage) { }

    /// <summary>Gold picked up in the stage; counted once the HUD exists.</summary>
    public void AddGold(int gold) { }

    /// <summary>The hero died; the revive panel and the result come with the stage flow, so the play just stays frozen.</summary>
    public void StartDeadAfter() => Log.Info("The hero is dead; the revive panel and the result are not in the play yet");
}
