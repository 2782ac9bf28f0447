using Delve.Engine;

namespace Delve.Game;

/// <summary>A percentage bar that fills by itself at <see cref="speed"/> percent per second.</summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class ProgressBar : Component
{
    /// <summary>Object with the image whose fill shows the percentage.</summary>
    public GameObject? loadingBar;
    /// <summary>Object with the percentage text.</summary>
    public GameObject? textPercent;
    /// <summary>Running.</summary>
    public bool isOn;
    /// <summary>Start again at 0 once past 100.</summary>
    public bool restart;
    /// <summary>0..100.</summary>
    public float currentPercent;
    /// <summary>Percent per second.</summary>
    public int speed;
    /// <summary>Run only up to <see cref="specifiedValue"/>.</summary>
    public bool enableSpecified;
    /// <summary>Jump back to 0 at <see cref="specifiedValue"/>.</summary>
    public bool enableLoop;
    public float specifiedValue;

    [NotCloned] private NumberLabel shown;

    protected override void Update()
    {
        float dt = GameObject.World!.Time.DeltaTime;
        float p = currentPercent;
        if (p <= 100f && isOn && !enableSpecified)
        {
            p += dt * speed;
        }
        else if (p <= 100f && isOn)
        {
            if (p <= specifiedValue) p += dt * speed;
            if (enableLoop && p >= specifiedValue) p = 0f;
            else if (Restarts(p)) p = 0f;
        }
        else if (Restarts(p))
        {
            p = 0f;
        }
        currentPercent = p;

        if (loadingBar?.GetComponent<Image>() is { } bar) bar.FillAmount = p / 100f;
        // The last step may run a little past 100; the text never reads more than that.
        shown.Show(textPercent?.GetComponent<Label>(), (int)MathF.Min(p, 100f), "%");
    }

    private bool Restarts(float p) => p == 100f || (p >= 100f && restart);
}
