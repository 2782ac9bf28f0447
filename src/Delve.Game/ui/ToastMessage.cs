using Delve.Engine;

namespace Delve.Game;

/// <summary>One short message with an optional icon; it removes itself after <see cref="life"/> seconds.</summary>
[UpdateOrder(UpdateOrders.Screens)]
public sealed class ToastMessage : Component
{
    public Image? image;
    public Label? text;
    public float life = 3f;
    /// <summary>Age in seconds.</summary>
    public float time;

    internal void Show(string message, string? icon)
    {
        if (text is not null) text.Text = message;
        if (image is not null)
        {
            // Text only when there is no icon.
            image.Enabled = icon is not null;
            if (icon is not null) image.SpriteName = icon;
        }
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        time += GameObject.World!.Time.DeltaTime;
        if (time > life) Destroy(GameObject);
    }
}
