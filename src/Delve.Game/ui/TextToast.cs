using Delve.Engine;

namespace Delve.Game;

/// <summary>Floating text (damage numbers, "miss"): label 1 mirrors label 0, and it goes after its life.</summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class TextToast : Component
{
    /// <summary>Seconds until it removes itself.</summary>
    public float life;
    /// <summary>Label 0 carries the text; label 1 (a shadow, say) copies it.</summary>
    public List<Label> labels = new();

    protected override void Awake() => Destroy(GameObject, life);

    protected override void Update()
    {
        if (labels.Count > 1) labels[1].Text = labels[0].Text;
    }
}
