using System.Numerics;
using Delve.Engine;
using Kind = Delve.Game.StageRewardItem.ItemType;

namespace Delve.Game.Content;

/// <summary>
/// The stage reward: a glowing token over its shadow, a slowly turning ring of light behind the offer it
/// shows, and a burst of light as the hero collects it. It is a hidden child of the effect manager, so every
/// play scene starts with a fresh table and the counts it lowers last for that play only.
/// </summary>
public static class StageRewardTemplate
{
    /// <summary>One row of the reward table: the kind, its weight in the draw and how often a play may take it.</summary>
    public readonly record struct Entry(Kind Kind, int Weight, int Count);

    /// <summary>
    /// The table. A chapter leaves nine rewards (maps 1 to 9), so the counts run out only for the pick-ups
    /// that stop helping: four shield orbs and four pets are all the hero can carry, and past four fire-rate
    /// steps the reload would be too short to charge. Healing stays on offer all chapter long.
    /// </summary>
    public static readonly Entry[] Table =
    {
        new(Kind.HeartPlus, Weight: 3, Count: 3),
        new(Kind.ShieldPlus, Weight: 3, Count: UnitObject.MaxShieldOrbs - 1),
        new(Kind.BowPlus, Weight: 2, Count: 3),
        new(Kind.ArrowPlus, Weight: 3, Count: 3),
        new(Kind.AtkPlus, Weight: 3, Count: 4),
        new(Kind.Heal, Weight: 4, Count: 9),
        new(Kind.DashRoll, Weight: 2, Count: 2),
    };

    /// <summary>The picture of an offer, in the fx atlas.</summary>
    public static string Picture(Kind kind) => "fx/reward_" + kind.ToString().ToLowerInvariant();

    private const int ShadowOrder = 4;
    private const int GlowOrder = 24;
    private const int PictureOrder = 25;
    private const float Float = 26f;
    private static readonly Vector2 Size = new(56f, 56f);
    private static readonly Color GlowTint = new(1f, 0.9f, 0.55f, 0.85f);
    private static readonly Color RingTint = new(1f, 0.95f, 0.7f, 0.7f);
    private const float CollectSeconds = 0.4f;

    /// <summary>Builds the hidden reward under the effect manager.</summary>
    public static StageRewardItem Build(Transform manager)
    {
        var root = new GameObject("StageReward", manager);
        root.SetActive(false);
        var t = root.Transform;
        EffectParts.Picture(t, "Shadow", "fx/drop_shadow", new Vector2(40f, 16f), ShadowOrder, new Color(0f, 0f, 0f, 0.45f));
        var body = new GameObject("Token", t);
        body.Transform.LocalPosition = new Vector3(0f, Float, 0f);
        EffectParts.Picture(body.Transform, "Glow", "fx/glow", Size * 2.6f, GlowOrder, GlowTint, additive: true);
        var ring = EffectParts.Picture(body.Transform, "Ring", "fx/reward_ring", Size * 1.7f, GlowOrder, RingTint, additive: true);
        ring.GameObject.AddComponent<AutoRotate>().speed = new Vector3(0f, 0f, 60f);
        var picture = EffectParts.Picture(body.Transform, "Offer", Picture(Kind.Heal), Size, PictureOrder);

        var reward = root.AddComponent<StageRewardItem>();
        reward.item.Add(picture);
        // It bursts on real time: the choice holds the play while it goes.
        var burst = TweenBuilder.Tween(root, life: CollectSeconds, lifeType: UITween.LifeType.DeActive);
        TweenBuilder.Step(burst, UITween.TweenType.Scale, body, CollectSeconds).Vectors(Vector3.One, new Vector3(2f, 2f, 1f));
        TweenBuilder.Step(burst, UITween.TweenType.Color_Sprite, picture.GameObject, CollectSeconds).Colors(Color.White, Color.White.WithAlpha(0f));
        TweenBuilder.Step(burst, UITween.TweenType.Color_Sprite, ring.GameObject, CollectSeconds).Colors(RingTint, RingTint.WithAlpha(0f));
        reward.destroyween.Add(burst);
        foreach (var e in Table)
            reward.rewardItems.Add(new StageRewardItem.RewardItem { itemType = e.Kind, reward = Picture(e.Kind), weight = e.Weight, maxCnt = e.Count });
        return reward;
    }
}
