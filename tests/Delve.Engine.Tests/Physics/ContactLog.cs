/*
 * Records the trigger and collision callbacks a game object receives as short lines of text, and
 * builds the circles and boxes that physics tests place in a world. A test makes a body with
 * Bodies, attaches the recorder through Log, steps the world and compares Take with one expected
 * string. Take empties the lines, so the next call covers just what happened since.
 */
using System.Numerics;

namespace Delve.Engine.Tests;

/// <summary>Writes every contact its object hears as "enter B", "exit B" or "hit B".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> Lines = new();
    public readonly List<Collision2D> Collisions = new();

    protected internal override void OnTriggerEnter2D(Collider2D other) => Lines.Add("enter " + other.Name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add("exit " + other.Name);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Lines.Add("hit " + collision.GameObject.Name);
        Collisions.Add(collision);
    }

    public string Take()
    {
        var s = string.Join(", ", Lines);
        // Empties the text alone: Collisions keeps growing until a test clears it.
        Lines.Clear();
        return s;
    }
}

internal static class Bodies
{
    public static GameObject Circle(string name, Vector2 at, float radius = 1f, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return go;
    }

    public static GameObject Box(string name, Vector2 at, Vector2 size, float degrees = 0f, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.Transform.EulerAngles = new Vector3(0f, 0f, degrees);
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Reuses a recorder that is already attached, so repeated calls read the same lines. Contacts
    /// from before the first call are not in it.
    /// </summary>
    public static ContactLog Log(this GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();

    public static void MoveTo(this GameObject go, float x, float y) => go.Transform.Position = new Vector3(x, y, 0f);
}
