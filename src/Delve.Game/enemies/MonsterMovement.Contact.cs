using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    /// <summary>Tag of box objects; other monsters do not keep their distance from them.</summary>
    public const string BoxTag = "Box";
    /// <summary>Push a touching monster gives the hero.</summary>
    public const float ContactPush = 20f;
    /// <summary>Push a plain box gives the hero, without damage.</summary>
    public const float BoxPush = 5f;
    /// <summary>Recoil of a monster that touched the hero, per frame of overlap.</summary>
    public const float ContactRecoil = 30f;
    /// <summary>Step apart from an overlapping sibling, per frame.</summary>
    public const float SeparationPush = 2.5f;
    /// <summary>A box this far from the hero fades out: its map is long behind.</summary>
    public const float BoxForgetRange = 3500f;

    private void ContactStep()
    {
        if (state == State.Dead) return;
        var hero = UnitObject.Instance;
        if (hero is null) return;
        var v = Flat(hero.GetPosition() - AnchorPosition);
        float d = v.Length();
        if (d < sizeAnchor.size)
        {
            var n = Normalised(v);
            if (!isBox || isFire)
            {
                hero.knockBack = n * ContactPush;
                hero.SetDamage(1);
                MoveBy(n * (-ContactRecoil) * status.knockBackRatio);
            }
            else hero.knockBack = n * BoxPush;
        }
        SeparationStep();
        if (isBox && d > BoxForgetRange) DeathFade(Time.DeltaTime);
    }

    private void SeparationStep()
    {
        var parent = Transform.Parent;
        if (parent is null) return;
        // Place against place: measured from the body centre, a sibling on the very same spot seems to stand
        // below it, and the two would push each other up and off the map together, frame after frame.
        var from = Transform.Position;
        var children = parent.Children;
        bool pastSelf = false;
        for (int i = 0; i < children.Count; i++)
        {
            var other = children[i].GameObject;
            if (other == GameObject) pastSelf = true;
            if (other == GameObject || !other.ActiveInHierarchy || other.CompareTag(BoxTag)) continue;
            var w = Flat(other.Transform.Position - from);
            if (w.LengthSquared() >= sizeAnchor.size * sizeAnchor.size) continue;
            // Two set down on one spot part sideways, the earlier sibling to the left.
            var away = w.LengthSquared() > 0f ? -Normalised(w) : new Vector3(pastSelf ? -1f : 1f, 0f, 0f);
            MoveBy(away * SeparationPush);
        }
    }

    /// <summary>One step of the 1 s fade that ends a dead (or forgotten) body.</summary>
    private void DeathFade(float dt)
    {
        deadTime -= dt;
        SetAlpha(spritesAll, Math.Max(0f, deadTime));
        if (deadTime >= 0f) return;
        Destroy(GameObject);
        Enabled = false;
    }
}
