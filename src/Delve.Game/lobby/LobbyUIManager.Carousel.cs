using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class LobbyUIManager
{
    /// <summary>How fast the strip closes on its card, per second, as a share of the distance.</summary>
    public const float SnapRate = 5f;
    /// <summary>A fling slower than this many card pitches per frame lets the strip snap.</summary>
    public const float SnapSpeedPerPitch = 5f / 300f;

    /// <summary>A card asked for by the arrows or the wheel; the strip glides there and selection follows it.</summary>
    private int pendingIndex = -1;

    public int CardCount => mapItems.Count;

    /// <summary>The strip's position as the carousel reads it: card i is centred at -size/2 - size*i.</summary>
    public float StripX => itemParent is null ? 0f : itemParent.AnchoredPosition.X + stripLead;

    public float StripTarget(int index) => -size / 2f - size * index;

    public void PlaceStrip(float x)
    {
        if (itemParent is null) return;
        itemParent.AnchoredPosition = new Vector2(x - stripLead, itemParent.AnchoredPosition.Y);
    }

    /// <summary>The card under the centre for a strip position, held to the cards there are.</summary>
    public int IndexAt(float stripX)
    {
        int k = MathX.RoundToInt(0.5f - stripX / size) - 1;
        return Math.Clamp(k, 0, Math.Max(0, CardCount - 1));
    }

    /// <summary>Open: every chapter up to one past the last cleared one.</summary>
    public bool IsOpen(int index) => index <= clearStage + 1 && index < maxStage;
    public bool IsLocked(int index) => clearStage + 1 < index && index < maxStage;
    /// <summary>Hard mode is offered for cleared chapters only.</summary>
    public bool HasHard(int index) => index < clearStage + 1 && index < maxStage;
    public bool IsComingSoon(int index) => index == maxStage;

    private void UpdateCarousel(float dt)
    {
        int before = selectIndex;
        float x = StripX;
        int k = pendingIndex >= 0 ? pendingIndex : IndexAt(x);
        Select(k);
        if (selectIndex != before) SoundManager.Instance?.PlaySound(SoundSlot.SwipeBump, 1f);

        if (scrollRect is null || MathF.Abs(scrollRect.Velocity.X * dt) <= SnapSpeedPerPitch * size)
        {
            if (activeMenu == LobbyTab.Home) Show(BtnPlayTween);
            float target = StripTarget(selectIndex);
            PlaceStrip(x + (target - x) * MathF.Min(1f, SnapRate * dt));
            if (pendingIndex >= 0 && MathF.Abs(target - StripX) < size * 0.5f) pendingIndex = -1;
        }
        TurnWithWheel();
    }

    private void Select(int index)
    {
        selectIndex = index;
        if (CardCount == 0) return;
        var card = mapItems[index];
        if (card != selectedItem || unitObj?.Transform.Parent != card.stand)
        {
            selectedItem = card;
            StandFigureOn(card);
            ShowCardStates();
        }
    }

    private void StandFigureOn(MapItem card)
    {
        if (unitObj is null || card.stand is null) return;
        unitObj.Transform.SetParent(card.stand, worldPositionStays: false);
        if (unitObj.GetComponent<RectLayout>() is { } r) r.AnchoredPosition = Vector2.Zero;
        unitObj.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The lock, hard and coming-soon marks of the centred card, and each card's own locked look.</summary>
    private void ShowCardStates()
    {
        gameObjects[LockObject].SetActive(IsLocked(selectIndex));
        gameObjects[HardObject].SetActive(HasHard(selectIndex));
        gameObjects[ComingSoonObject].SetActive(IsComingSoon(selectIndex));
        var play = buttons[PlayButton];
        play.Interactable = IsOpen(selectIndex);
        // A chapter that cannot be played shows a dull Play.
        if (playSprites.Count == 2) play.GetComponent<Image>()!.SpriteName = play.NormalSpriteName = playSprites[play.Interactable ? 0 : 1];
        for (int i = 0; i < mapItems.Count; i++) mapItems[i].SetLocked(IsLocked(i));
        // The hero stands only where it can go: not in a locked chapter, nor in one still to come.
        if (intedGame) unitObj?.SetActive(IsOpen(selectIndex));
    }

    /// <summary>Turns the carousel by whole cards (the arrows, the d-pad, the wheel).</summary>
    public void StepCards(int by)
    {
        if (loadingStart || !intedGame || activeMenu != LobbyTab.Home || CardCount == 0) return;
        int from = pendingIndex >= 0 ? pendingIndex : selectIndex;
        int to = Math.Clamp(from + by, 0, CardCount - 1);
        if (to == from) return;
        scrollRect?.StopMovement();
        pendingIndex = to;
    }

    private void TurnWithWheel()
    {
        var world = GameObject.World!;
        float wheel = world.Input.ScrollWheel;
        // Not under an open dialog: the wheel turns only what the player is looking at.
        if (wheel != 0f && world.Ui.Focus.TopScope?.GetComponentInParent<LobbyUIManager>() == this) StepCards(wheel > 0f ? -1 : 1);
    }

    /// <summary>Left and right turn the carousel while focus is on the play buttons (or nowhere yet).</summary>
    public bool OnNavigate(NavigationCommand command, Button? focused)
    {
        if (command is not (NavigationCommand.Left or NavigationCommand.Right)) return false;
        if (activeMenu != LobbyTab.Home) return false;
        if (focused is not null && focused != buttons[PlayButton] && focused != buttons[HardButton]) return false;
        StepCards(command == NavigationCommand.Left ? -1 : 1);
        return true;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (loadingStart) return;
        Hide(BtnPlayTween);
        pendingIndex = -1;
        isPressed = true;
        lastTouch = data.Position;
    }

    public void OnEndDrag(PointerEventData data) => isPressed = false;
}
