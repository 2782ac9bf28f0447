using System.Numerics;

namespace Delve.Engine;

/// <summary>
/// Sparks, dust and glows: emits particles at a rate or in bursts and moves them, for the host to draw with
/// one sprite. The particle buffer is made once, on the first play or burst and when the cap changes;
/// frames only move, age and replace particles inside it.
/// </summary>
public sealed class ParticleEmitter : Component, ILiveSlot
{
    /// <summary>Starts emitting each time the emitter comes on (pooled effects replay when reused).</summary>
    public bool PlayOnAwake = true;
    /// <summary>Emits on and on; otherwise emission ends after <see cref="Duration"/> seconds.</summary>
    public bool Loop = true;
    public float Duration = 1f;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate = 10f;
    public FloatRange Lifetime = FloatRange.Constant(1f);
    public FloatRange StartSpeed = FloatRange.Constant(1f);
    public FloatRange StartSize = FloatRange.Constant(1f);
    /// <summary>Factor on the start size over the life fraction 0..1; null keeps the start size.</summary>
    public IFloatCurve? SizeOverLife;
    public ColorFade ColorOverLife = ColorFade.Constant(Color.White);
    /// <summary>Acceleration in world units per second squared, in the space the particles live in.</summary>
    public Vector2 Gravity;
    public EmitterShape Shape = EmitterShape.Point;
    public bool SimulateInWorldSpace = true;
    public Sprite? Sprite;
    public int SortingOrder;
    public bool Additive;
    /// <summary>Keeps moving while the game is paused (effects on pause screens).</summary>
    public bool UseUnscaledTime;

    private int maxParticles = 100;
    [NotCloned] private Particle[]? particles;
    [NotCloned] private int count;
    [NotCloned] private bool playing;
    [NotCloned] private float elapsed;
    [NotCloned] private float emissionDebt;   // fraction of a particle owed to the next frame
    [NotCloned] private int liveSlot = -1;

    int ILiveSlot.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == maxParticles) return;
            maxParticles = value;
            if (particles is null) return;
            Array.Resize(ref particles, value);
            count = Math.Min(count, value);
        }
    }

    public bool IsPlaying => playing;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => playing || count > 0;
    public int ParticleCount => count;

    public ref readonly Particle GetParticle(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return ref particles![index];
    }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts emitting from the beginning of the duration; no effect while already playing.</summary>
    public void Play()
    {
        EnsureBuffer();
        if (playing) return;
        playing = true;
        elapsed = 0f;
        emissionDebt = 0f;
    }

    /// <summary>Stops emitting; the particles alive live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) count = 0;
    }

    /// <summary>Emits a number of particles at once, whether or not the emitter is playing.</summary>
    public void Burst(int particleCount)
    {
        EnsureBuffer();
        for (int i = 0; i < particleCount && count < maxParticles; i++) Spawn();
    }

    protected internal override void OnEnable()
    {
        RenderRegistry.For(GameObject.World!).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.For(GameObject.World!).Remove(this);
        Stop(clear: true);
    }

    protected internal override void Update()
    {
        var time = GameObject.World!.Time;
        float dt = UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (playing) Emit(dt);
    }

    private void EnsureBuffer()
    {
        if (particles is null || particles.Length != maxParticles) Array.Resize(ref particles, maxParticles);
    }

    private void Simulate(float dt)
    {
        var buffer = particles;
        if (buffer is null) return;
        var sizeCurve = SizeOverLife;
        // Backwards, so the last particle moved into a dead one's place has already been stepped.
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref buffer[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                buffer[i] = buffer[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            float life = p.Age / p.Lifetime;
            p.Size = p.StartSize * (sizeCurve?.Evaluate(life) ?? 1f);
            p.Color = ColorOverLife.At(life);
        }
    }

    private void Emit(float dt)
    {
        float emitTime = dt;
        bool ends = false;
        if (!Loop)
        {
            float left = Duration - elapsed;
            if (left <= dt) { emitTime = MathF.Max(left, 0f); ends = true; }
        }
        elapsed += emitTime;
        if (Loop && Duration > 0f && elapsed >= Duration) elapsed = MathX.Repeat(elapsed, Duration);

        emissionDebt += EmissionRate * emitTime;
        int due = (int)emissionDebt;
        emissionDebt -= due;
        for (int i = 0; i < due && count < maxParticles; i++) Spawn();
        if (ends) playing = false;
    }

    private void Spawn()
    {
        var random = GameObject.World?.Random ?? World.Current.Random;
        var offset = Shape.Radius > 0f ? random.InsideUnitCircle() * Shape.Radius : Vector2.Zero;
        float half = MathF.Min(Shape.ConeAngle, 360f) * 0.5f;
        float angle = (90f + random.Range(-half, half)) * MathX.Deg2Rad;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Sample(random);
        var position = offset;
        if (SimulateInWorldSpace)
        {
            var t = Transform;
            var p3 = t.TransformPoint(new Vector3(offset, 0f));
            var v3 = t.TransformDirection(new Vector3(velocity, 0f));
            position = new Vector2(p3.X, p3.Y);
            velocity = new Vector2(v3.X, v3.Y);
        }
        float size = StartSize.Sample(random);
        particles![count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Age = 0f,
            Lifetime = Lifetime.Sample(random),
            StartSize = size,
            Size = size * (SizeOverLife?.Evaluate(0f) ?? 1f),
            Color = ColorOverLife.Start,
        };
    }
}
