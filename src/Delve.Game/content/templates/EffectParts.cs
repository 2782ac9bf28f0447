using System.Numerics;
using Delve.Engine;

namespace Delve.Game.Content;

/// <summary>
/// The pieces every effect template is made of: the hidden root with its effect component, pictures from
/// the "fx" atlas at a fixed world size, hit colliders that carry the damage, and small particle emitters.
/// </summary>
internal static class EffectParts
{
    /// <summary>The object tag monsters and walls test on the hero's and the pet's attack colliders.</summary>
    public const string EffectTag = "Effect";

    // Effects draw above bodies (10-20) and below texts; a burst (a hit spark, a puff) flashes over the
    // shots and pick-ups around it.
    public const int GlowOrder = 30;
    public const int PictureOrder = 31;
    public const int BurstOrder = 32;

    /// <summary>A hidden template root carrying an effect of a motion kind and lifetime.</summary>
    public static EffectObject Root(string name, EffectType type, float life, float lifeRandom = 0f)
    {
        var go = GameObject.CreateTemplate(name);
        go.SetActive(false);
        var effect = go.AddComponent<EffectObject>();
        effect.type = type;
        effect.life = life;
        effect.lifeRandom = lifeRandom;
        return effect;
    }

    public static SpriteRenderer Picture(Transform parent, string name, string sprite, Vector2 size, int order = PictureOrder,
        Color? color = null, bool additive = false, Vector3 local = default)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLookup.Get(sprite, (int)size.X * 2, (int)size.Y * 2, 2f);
        r.Size = size;
        r.SortingOrder = order;
        r.Color = color ?? Color.White;
        r.Additive = additive;
        return r;
    }

    /// <summary>A round trigger that carries the effect's damage; tagged when it is an attack of the hero's side.</summary>
    public static EffectCollider Hit(EffectObject effect, float radius, bool heroSide)
    {
        var go = new GameObject("Hit", effect.Transform);
        if (heroSide)
        {
            go.Tag = EffectTag;
            // The hero's own shots never touch the hero or its orbs.
            go.Layer = PhysicsLayers.HeroAttack;
        }
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        var hit = go.AddComponent<EffectCollider>();
        hit.parentEffect = effect;
        hit.damage = effect.damage;
        effect.effectColliders.Add(hit);
        return hit;
    }

    /// <summary>A picture that grows and fades over a short life.</summary>
    public static EffectFade Fade(SpriteRenderer picture, float duration, float from, float to, float alpha = 1f)
    {
        var fade = picture.GameObject.AddComponent<EffectFade>();
        fade.picture = picture;
        fade.duration = duration;
        fade.startScale = from;
        fade.endScale = to;
        fade.startAlpha = alpha;
        return fade;
    }

    /// <summary>A soft emitter of small sparks left behind in the world; the effect stops it when it ends.</summary>
    public static ParticleEmitter Sparks(EffectObject effect, string sprite, Color from, Color to, float rate, float size, float speed, float lifetime, bool loop = true)
    {
        var go = new GameObject("Sparks", effect.Transform);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = SpriteLookup.Get(sprite, 16, 16, 2f);
        e.EmissionRate = rate;
        e.Loop = loop;
        e.Duration = lifetime;
        e.Lifetime = new FloatRange(lifetime * 0.6f, lifetime);
        e.StartSize = new FloatRange(size * 0.6f, size);
        e.StartSpeed = new FloatRange(speed * 0.3f, speed);
        e.ColorOverLife = new ColorFade(from, to);
        e.Shape = new EmitterShape(4f, 360f);
        e.SortingOrder = GlowOrder - 1;
        e.Additive = true;
        e.MaxParticles = 48;
        effect.particleSys.Add(e);
        return e;
    }
}
