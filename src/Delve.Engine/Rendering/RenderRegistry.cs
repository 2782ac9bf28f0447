namespace Delve.Engine;

/// <summary>
/// The world's live sprites and particle emitters, as the host reads them each frame to draw.
/// </summary>
public sealed class RenderRegistry
{
    private readonly LiveList<SpriteRenderer> renderers = new();
    private readonly LiveList<ParticleEmitter> emitters = new();
    private DrawKey[] keys = new DrawKey[64];
    private long nextRegistration;

    public static RenderRegistry For(World world) => world.Service(static _ => new RenderRegistry());

    public int RendererCount => renderers.Count;
    public int EmitterCount => emitters.Count;

    /// <summary>A live emitter, in no particular order; emitters carry their own sorting order.</summary>
    public ParticleEmitter GetEmitter(int index) => emitters[index];

    internal void Add(SpriteRenderer r)
    {
        if (renderers.Contains(r)) return;
        r.registrationOrder = nextRegistration++;
        renderers.Add(r);
    }

    internal void Remove(SpriteRenderer r) => renderers.Remove(r);
    internal void Add(ParticleEmitter e) => emitters.Add(e);
    internal void Remove(ParticleEmitter e) => emitters.Remove(e);

    /// <summary>
    /// Fills <paramref name="into"/> with the live renderers in drawing order: by sorting order, then the
    /// depth rule of the isometric map (lower on screen draws later, on top: world y descending), then
    /// higher z first, then the order they went live. Allocates only when the number of renderers grows.
    /// </summary>
    public void CollectSorted(List<SpriteRenderer> into)
    {
        into.Clear();
        int count = renderers.Count;
        if (keys.Length < count) keys = new DrawKey[Math.Max(count, keys.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            var r = renderers[i];
            var p = r.Transform.Position;
            keys[i] = new DrawKey(r.SortingOrder, p.Y, p.Z, r.registrationOrder, i);
        }
        keys.AsSpan(0, count).Sort();
        if (into.Capacity < count) into.Capacity = count;
        for (int i = 0; i < count; i++) into.Add(renderers[keys[i].Index]);
    }

    private readonly record struct DrawKey(int Order, float Y, float Z, long Registration, int Index) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey o)
        {
            if (Order != o.Order) return Order < o.Order ? -1 : 1;
            if (Y != o.Y) return Y > o.Y ? -1 : 1;
            if (Z != o.Z) return Z > o.Z ? -1 : 1;
            return Registration.CompareTo(o.Registration);
        }
    }
}
