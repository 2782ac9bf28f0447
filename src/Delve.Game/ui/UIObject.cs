using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Shows and hides a group of toolkit tweens (sprite-toolkit screens). Wire the tweens' finished
/// notifications to <see cref="OnFinish"/>, so a hidden object switches off after its closing tween.
/// </summary>
public class UIObject : Component
{
    /// <summary>Played forwards when shown, backwards when hidden.</summary>
    public List<UITweener> tweener_active = new();
    /// <summary>Played forwards when hidden, backwards when shown.</summary>
    public List<UITweener> tweener_deactive = new();
    /// <summary>Shown whenever this one is shown or hidden.</summary>
    public List<UIObject> uiobject_active = new();
    /// <summary>Hidden whenever this one is shown or hidden.</summary>
    public List<UIObject> uiobject_dective = new();
    public List<Image> sprites = new();
    public List<Label> labels = new();
    public bool isActive;

    public virtual void StartTween()
    {
        if (isActive) return;
        isActive = true;
        GameObject.SetActive(true);
        PlayAll(tweener_active, true);
        PlayAll(tweener_deactive, false);
        UpdateChildren();
    }

    public virtual void EndTween()
    {
        if (!isActive) return;
        isActive = false;
        PlayAll(tweener_active, false);
        PlayAll(tweener_deactive, true);
        UpdateChildren();
    }

    /// <summary>A tween finished: the object follows whether it is meant to be shown.</summary>
    public void OnFinish() => GameObject.SetActive(isActive);

    private static void PlayAll(List<UITweener> list, bool forward)
    {
        for (int i = 0; i < list.Count; i++) list[i].Play(forward);
    }

    // Showing and hiding treat the children alike.
    private void UpdateChildren()
    {
        for (int i = 0; i < uiobject_active.Count; i++) uiobject_active[i].StartTween();
        for (int i = 0; i < uiobject_dective.Count; i++) uiobject_dective[i].EndTween();
    }
}
