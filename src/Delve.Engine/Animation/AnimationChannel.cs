/*
 * Binds an animation track to the live value it drives and carries that value's blend state
 * through a frame. The player calls Resolve for a track while binding a clip, and keeps one
 * channel where SameTarget finds two tracks driving the same value. Each frame it clears the sums,
 * adds the weighted curve values of the playing clips, then passes the weighted mean to Write.
 * Read supplies the rest value that a fade eases towards.
 */
using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// One animated value on one target, shared by every clip of a player that drives it. Holds the blend
/// sums of the current frame and the rest value that clips fading out blend against.
/// </summary>
internal sealed class AnimationChannel
{
    private readonly Transform target;
    private readonly AnimatedProperty property;
    /// <summary>
    /// Set for the four colour properties only; component and member are set together for
    /// ComponentField only. Read and Write rely on this when they use the null-forgiving operator.
    /// </summary>
    private readonly SpriteRenderer? renderer;
    private readonly Component? component;
    private readonly FloatMember? member;

    /// <summary>
    /// Taken from Read when the channel is first added, and again for the player's whole channel
    /// list when a timed cross-fade begins.
    /// </summary>
    public float Rest;
    /// <summary>
    /// Weight times curve value, summed over the playing clips. With 10 at weight 0.25 and 2 at
    /// weight 0.75, Sum is 4 and WeightSum 1, so 4 is written.
    /// </summary>
    public float Sum;
    public float WeightSum;
    public bool Driven;
    /// <summary>
    /// While false on a driven channel, the current clip's weight goes to Rest instead: a fading
    /// clip giving 10 at 0.25, with 0.75 lent to a rest of 2, also yields 4.
    /// </summary>
    public bool DrivenByCurrent;

    private AnimationChannel(Transform target, AnimatedProperty property, SpriteRenderer? renderer, Component? component, FloatMember? member)
    {
        this.target = target;
        this.property = property;
        this.renderer = renderer;
        this.component = component;
        this.member = member;
    }

    /// <summary>Finds what a track drives below <paramref name="root"/>; null (and one log line) when it is not there.</summary>
    public static AnimationChannel? Resolve(Transform root, AnimationTrack track, string clipName)
    {
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (target is null) return Missing(root, track, clipName, "no object at that path");
        var go = target.GameObject;
        switch (track.Property)
        {
            case AnimatedProperty.ColorR:
            case AnimatedProperty.ColorG:
            case AnimatedProperty.ColorB:
            case AnimatedProperty.ColorA:
                var r = go.GetComponent<SpriteRenderer>();
                return r is null ? Missing(root, track, clipName, "no sprite renderer there") : new AnimationChannel(target, track.Property, r, null, null);
            case AnimatedProperty.ComponentField:
                // The type name can't be null here, because AnimationTrack's constructors allow
                // ComponentField only together with a component type and field name.
                var c = FindComponent(go, track.ComponentType!);
                if (c is null) return Missing(root, track, clipName, "no such component there");
                // Looks the field up on the component's runtime type, which may derive from the
                // type the track names.
                var m = FloatMember.For(c.GetType(), track.Field!);
                return m is null ? Missing(root, track, clipName, "no writable float by that name") : new AnimationChannel(target, track.Property, null, c, m);
            default:
                return new AnimationChannel(target, track.Property, null, null, null);
        }
    }

    private static AnimationChannel? Missing(Transform root, AnimationTrack track, string clipName, string why)
    {
        // The null returned here becomes -1 in the player's track map, so only this track is
        // skipped and the rest of the clip still plays.
        Log.Warn($"Clip {clipName} on {root.Name}: track {track} is skipped, {why}");
        return null;
    }

    private static Component? FindComponent(GameObject go, string typeName)
    {
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.ComponentAt(i);
            // Walking up the base types lets a track name a base class and still find a derived
            // component. The walk stops short of Component, so that name matches nothing. The
            // first matching component in index order wins.
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    /// <summary>Whether both drive the very same value.</summary>
    public bool SameTarget(AnimationChannel o)
        => o.target == target && o.property == property && o.component == component && o.member == member;

    /// <summary>
    /// The player checks this when easing to Rest, to turn the short way: from a mean of 350 to a
    /// rest of 10 it blends towards 370, not back through 180.
    /// </summary>
    public bool IsRotation => property == AnimatedProperty.RotationZ;

    public float Read()
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: return target.LocalPosition.X;
            case AnimatedProperty.PositionY: return target.LocalPosition.Y;
            case AnimatedProperty.PositionZ: return target.LocalPosition.Z;
            case AnimatedProperty.RotationZ: return target.LocalEulerAngles.Z;
            case AnimatedProperty.ScaleX: return target.LocalScale.X;
            case AnimatedProperty.ScaleY: return target.LocalScale.Y;
            case AnimatedProperty.ScaleZ: return target.LocalScale.Z;
            case AnimatedProperty.ColorR: return renderer!.Color.R;
            case AnimatedProperty.ColorG: return renderer!.Color.G;
            case AnimatedProperty.ColorB: return renderer!.Color.B;
            case AnimatedProperty.ColorA: return renderer!.Color.A;
            case AnimatedProperty.Active: return target.GameObject.ActiveSelf ? 1f : 0f;
            default: return member!.Get(component!);
        }
    }

    public void Write(float v)
    {
        switch (property)
        {
            // The whole vector is read and assigned back with one axis changed, so channels for X,
            // Y and Z of one target keep each other's results.
            case AnimatedProperty.PositionX: target.LocalPosition = With(target.LocalPosition, 0, v); break;
            case AnimatedProperty.PositionY: target.LocalPosition = With(target.LocalPosition, 1, v); break;
            case AnimatedProperty.PositionZ: target.LocalPosition = With(target.LocalPosition, 2, v); break;
            case AnimatedProperty.RotationZ: target.LocalEulerAngles = With(target.LocalEulerAngles, 2, v); break;
            case AnimatedProperty.ScaleX: target.LocalScale = With(target.LocalScale, 0, v); break;
            case AnimatedProperty.ScaleY: target.LocalScale = With(target.LocalScale, 1, v); break;
            case AnimatedProperty.ScaleZ: target.LocalScale = With(target.LocalScale, 2, v); break;
            case AnimatedProperty.ColorR: renderer!.Color.R = v; break;
            case AnimatedProperty.ColorG: renderer!.Color.G = v; break;
            case AnimatedProperty.ColorB: renderer!.Color.B = v; break;
            case AnimatedProperty.ColorA: renderer!.Color.A = v; break;
            // Blended values are cut here too: on (1) at weight 0.4 against off (0) at 0.6 gives
            // 0.4, which switches the object off. Exactly 0.5 is also off.
            case AnimatedProperty.Active: target.GameObject.SetActive(v > 0.5f); break;
            default: member!.Set(component!, v); break;
        }
    }

    /// <summary>
    /// The vector arrives by value, so only this copy changes and the caller has to assign the
    /// result back.
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
