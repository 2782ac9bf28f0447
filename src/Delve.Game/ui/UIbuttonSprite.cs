using Delve.Engine;

namespace Delve.Game;

/// <summary>Shows a button's pressed picture while it is held, and its normal picture otherwise.</summary>
public sealed class UIbuttonSprite : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The picture that changes; the image on this object when none is set.</summary>
    public Image? tweenTarget;
    public bool mStarted;
    public bool mHighlighted;
    /// <summary>0 = normal, 1 = pressed.</summary>
    public List<string> spriteName = new();
    public bool onState = true;
    public bool isMute;

    protected override void Start()
    {
        tweenTarget ??= GetComponent<Image>();
        mStarted = true;
        Show(0);
    }

    protected override void OnEnable()
    {
        if (mStarted) Show(0);
    }

    protected override void OnDisable()
    {
        mHighlighted = false;
        if (mStarted) Show(0);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!Enabled) return;
        mHighlighted = true;
        Show(1);
    }

    public void OnPointerUp(PointerEventData data)
    {
        mHighlighted = false;
        Show(0);
    }

    private void Show(int index)
    {
        if (tweenTarget is not null && index < spriteName.Count) tweenTarget.SpriteName = spriteName[index];
    }
}
