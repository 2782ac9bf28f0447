using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The screen of a story scene (the opening and the ending). Each tween of the scene names the next step
/// when it finishes; <see cref="OnTweenEnd"/> turns that name into the hero's clip, the next tween, the
/// shake or the scene change. Skip (its button, Escape, the gamepad's B) goes straight to the last step.
/// </summary>
public sealed class CutsceneManager : UIContainer, IButtonHandler, IBackHandler
{
    public const string Intro = "Intro";
    public const string FindVelk = "FindVelk";
    public const string BossDeactive = "BossDeactive";
    public const string Destiny = "Destiny";
    public const string Ending = "Ending";
    public const string BossIntroTween = "BossIntro";
    public const string SkipButton = "Skip";
    /// <summary>The message every tween's finish event sends, with its step name.</summary>
    public const string StepMessage = nameof(OnTweenEnd);

    public const string PlaySceneName = "main";
    public const int LobbySceneIndex = 0;
    public const int PlaySceneIndex = 1;

    /// <summary>The hero's animation player in the scene.</summary>
    public AnimationPlayer? unit;
    /// <summary>The step that ends this story: skipping goes straight to it.</summary>
    public string skipStep = Destiny;
    [NotCloned] private bool leaving;

    /// <summary>Starts the step a tween named when it finished; a name the table does not know does nothing.</summary>
    public void OnTweenEnd(string key)
    {
        Log.Info("cutscene step " + key);
        switch (key)
        {
            case Intro:
                if (unit.Alive())
                {
                    unit!.Play("cutscene2");
                    unit.PlayQueued("idle");
                }
                tweens.GetValueOrDefault(BossIntroTween)?.Play(true);
                break;
            case FindVelk:
                tweens.GetValueOrDefault(FindVelk)?.Play(true);
                break;
            case BossDeactive:
                CameraShake.StartShakeCameraWhenIntroEnd();
                tweens.GetValueOrDefault(BossIntroTween)?.Play(false);
                tweens.GetValueOrDefault(Destiny)?.Play(true);
                break;
            case Destiny:
                Leave(PlaySceneName, -1);
                break;
            case Ending:
                // The lobby once it exists, else the play.
                Leave(null, GameObject.World!.Scenes.IsRegistered(LobbySceneIndex) ? LobbySceneIndex : PlaySceneIndex);
                break;
        }
    }

    private void Leave(string? name, int index)
    {
        if (leaving) return;
        leaving = true;
        var scenes = GameObject.World!.Scenes;
        if (name is not null) scenes.LoadScene(name);
        else scenes.LoadScene(index);
    }

    public void OnButton(string name)
    {
        if (name == SkipButton) Skip();
    }

    public void OnBack() => Skip();

    public void Skip() => OnTweenEnd(skipStep);
}
