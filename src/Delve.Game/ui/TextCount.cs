using Delve.Engine;

namespace Delve.Game;

/// <summary>A countdown in the text "Count": from 4 it shows 4, 3, 2 and then stays at 1.</summary>
public class TextCount : UIContainer
{
    public const string CountKey = "Count";

    public float count = 4f;

    [NotCloned] private NumberLabel shown;

    protected override void Update()
    {
        Label? label = null;
        texts?.TryGetValue(CountKey, out label);
        shown.Show(label, MathX.FloorToInt(count));
        count = MathF.Max(1f, count - GameObject.World!.Time.DeltaTime);
    }
}
