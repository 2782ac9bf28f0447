using Delve.Engine;

namespace Delve.Game;

/// <summary>One chapter card of the lobby's carousel: its number label, where the figure stands, and its locked look.</summary>
public sealed class MapItem : Component
{
    /// <summary>The card's chapter number ("Chapter 3").</summary>
    public Label? mapText;
    /// <summary>The spot on the card where the figure stands.</summary>
    public Transform? stand;
    /// <summary>The picture dimmed while the chapter is locked.</summary>
    public Image? picture;
    /// <summary>The lock drawn on the card itself while the chapter is locked.</summary>
    public GameObject? lockMark;

    public static readonly Color LockedTint = new(0.42f, 0.42f, 0.5f);

    /// <summary>Shows the card open or locked.</summary>
    public void SetLocked(bool locked)
    {
        if (picture is not null) picture.Color = locked ? LockedTint : Color.White;
        lockMark?.SetActive(locked);
    }
}
