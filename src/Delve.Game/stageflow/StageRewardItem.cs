using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The reward a cleared map leaves where its last monster stood: it draws three offers from its weighted
/// table, shows them in turn on its picture, waits a moment, then flies to the hero faster and faster and
/// opens the reward choice on arrival. The template's table carries the counts left in this play.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed class StageRewardItem : Component
{
    /// <summary>The kinds of offer; their names are also the keys of their texts.</summary>
    public enum ItemType
    {
        HeartPlus = 0,
        ShieldPlus = 1,
        BowPlus = 2,
        ArrowPlus = 3,
        AtkPlus = 4,
        Heal = 5,
        DashRoll = 6,
    }

    /// <summary>One entry of the table: a kind, its picture, its relative chance and how often it may still be taken.</summary>
    public sealed class RewardItem
    {
        public ItemType itemType;
        public string reward = "";
        public int weight;
        public int maxCnt;
    }

    /// <summary>Offers drawn per reward.</summary>
    public const int Offers = 3;
    /// <summary>Closer than this to the hero the reward is collected.</summary>
    public const float ArriveDistance = 50f;
    /// <summary>How fast the speed factor grows, per second.</summary>
    public const float Acceleration = 2f;
    /// <summary>Seconds the collected reward stays while its vanishing tween plays.</summary>
    public const float RemoveAfter = 1f;

    /// <summary>Element 0 shows the offers' pictures in turn.</summary>
    public List<SpriteRenderer> item = new();
    /// <summary>Element 0 plays when the hero collects the reward.</summary>
    public List<UITween> destroyween = new();
    /// <summary>The choice dialog; the play screen's when none is set.</summary>
    public SelectItemUI? selectItemUI;
    public List<RewardItem> rewardItems = new();
    public RewardItem?[] currentItem = new RewardItem?[Offers];
    public float refreshTime;
    public float speed = 150f;
    public float delayActiveTime = 1f;
    public float itemSpeed;

    [NotCloned] private bool collected;
    [NotCloned] private int shown = -1;

    /// <summary>The hero has collected it; its choice is open or taken.</summary>
    public bool IsCollected => collected;

    /// <summary>Whether the table still has an offer to draw (an entry with a count and a weight left).</summary>
    public bool CanDraw()
    {
        for (int i = 0; i < rewardItems.Count; i++)
            if (rewardItems[i].maxCnt > 0 && rewardItems[i].weight > 0) return true;
        return false;
    }

    /// <summary>The first entry of a kind, or null.</summary>
    public RewardItem? Entry(ItemType kind)
    {
        for (int i = 0; i < rewardItems.Count; i++)
            if (rewardItems[i].itemType == kind) return rewardItems[i];
        return null;
    }

    protected override void Start()
    {
        selectItemUI ??= SelectItemUI.OfPlay();
        Draw();
    }

    /// <summary>
    /// Three offers by weight (the choice shows them when the reward arrives): each entry with a count left goes into the bag once per weight unit; a drawn
    /// unit leaves the bag (unless it is the last), so one entry can still fill more than one offer.
    /// </summary>
    public void Draw()
    {
        var bag = new List<int>();
        for (int i = 0; i < rewardItems.Count; i++)
        {
            if (rewardItems[i].maxCnt <= 0) continue;
            for (int n = 0; n < rewardItems[i].weight; n++) bag.Add(i);
        }
        for (int k = 0; k < Offers; k++)
        {
            if (bag.Count == 0)
            {
                currentItem[k] = null;
                continue;
            }
            int p = Rng.Range(0, bag.Count);
            var offer = rewardItems[bag[p]];
            currentItem[k] = offer;
            if (bag.Count > 1) bag.RemoveAt(p);
        }
        refreshTime = 1f;
        ShowOffer(0);
    }

    protected override void Update()
    {
        if (collected) return;
        if (delayActiveTime > 0f)
        {
            delayActiveTime -= Time.DeltaTime;
            return;
        }
        var hero = UnitObject.Instance;
        if (hero is null || hero.isDead) return;
        // A paused or finished play holds the reward where it is, so the choice never opens over the pause
        // panel or the result, and a second reward waits for the choice of the first.
        if (InGameUIManager.instance is { IsPaused: true } or { IsShowingResult: true } || selectItemUI is { isGetEnable: true }) return;

        ShowOffer((int)(MathX.RoundToInt(Time.FrameCount * 0.2f) % Offers));
        var d = hero.GetPosition() - Transform.Position;
        d.Z = 0f;
        itemSpeed += Acceleration * Time.DeltaTime;
        if (d.Length() > ArriveDistance)
        {
            Transform.Position += Vector3.Normalize(d) * (speed * itemSpeed * Time.DeltaTime);
            return;
        }
        Collect();
    }

    private void Collect()
    {
        collected = true;
        if (destroyween.Count > 0) destroyween[0]?.Play(true);
        selectItemUI?.Offer(currentItem);
        Destroy(GameObject, RemoveAfter);
    }

    // The picture changes only when the offer shown does.
    private void ShowOffer(int k)
    {
        if (k == shown || item.Count == 0 || item[0] is not { } picture || currentItem[k] is not { } offer) return;
        shown = k;
        picture.Sprite = SpriteLookup.Get(offer.reward, PictureSize, PictureSize);
    }

    /// <summary>Pixel size of an offer's picture in the atlas.</summary>
    public const int PictureSize = 128;
}
