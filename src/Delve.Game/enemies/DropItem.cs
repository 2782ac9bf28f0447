using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A pick-up thrown out of a dying monster or a broken box: it bursts away, slows, waits a moment, flies into
/// the hero once the hero comes near and grants its reward on arrival. Left far from the hero for long, it
/// expires without reward.
/// </summary>
[UpdateOrder(UpdateOrders.Effects)]
public sealed class DropItem : Component
{
    /// <summary>What a drop grants; the number is the index of its template in the effect manager.</summary>
    public enum ItemType
    {
        Gold = 0,
        Heart = 1,
        Shield = 2,
    }

    public const float BurstSpeedMin = 200f;
    public const float BurstSpeedMax = 500f;
    public const float Drag = 5f;
    /// <summary>The hero this close starts the homing.</summary>
    public const float PickupRange = 200f;
    /// <summary>Beyond this the drop's life runs down.</summary>
    public const float FarRange = 1000f;
    public const float HomingSpeed = 900f;
    public const float HomingGrip = 7f;
    /// <summary>This close it is collected.</summary>
    public const float CollectRange = 30f;
    /// <summary>Drawn above the map while it flies to the hero.</summary>
    public const int HomingSortingOrder = 1000;

    public Vector3 dropVelopcity;
    public SpriteRenderer? sprite;
    public SpriteRenderer? shadow;
    public bool getItem;
    public MapBound? mapBound;
    public float life = 10f;
    public ItemType itemType;
    public bool get;
    public float delay = 1f;

    protected override void Awake()
    {
        float speed = Rng.Range(BurstSpeedMin, BurstSpeedMax);
        float a = Rng.Range(-MathF.PI, MathF.PI);
        dropVelopcity = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * speed;
    }

    protected override void Update()
    {
        if (life < 0f)
        {
            Destroy(GameObject);
            return;
        }
        float dt = Time.DeltaTime;
        // A pause freezes drops: nothing is collected while time stands still.
        if (dt <= 0f) return;
        Transform.Position += dropVelopcity * dt;
        dropVelopcity -= dropVelopcity * Drag * dt;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        if (UnitObject.Instance is not { } hero) return;
        var v = hero.GetPosition() - Transform.Position;
        float d = v.Length();
        if (!getItem)
        {
            if (d < PickupRange) StartHoming();
            else
            {
                if (d > FarRange) life -= dt;
                return;
            }
        }
        var toward = d > 0f ? v / d : Vector3.Zero;
        dropVelopcity += (toward * HomingSpeed - dropVelopcity) * HomingGrip * dt;
        if (d < CollectRange)
        {
            get = true;
            Destroy(GameObject);
        }
        if (d > FarRange) life -= dt;
    }

    private void StartHoming()
    {
        getItem = true;
        if (sprite is not null) sprite.SortingOrder = HomingSortingOrder;
        if (shadow.Alive()) shadow!.GameObject.SetActive(false);
        if (mapBound is not null) mapBound.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (get) Grant();
    }

    private void Grant()
    {
        switch (itemType)
        {
            case ItemType.Gold: InGameUIManager.instance?.AddGold(1); break;
            case ItemType.Heart: UnitObject.Instance?.GetHeart(1); break;
            case ItemType.Shield: UnitObject.Instance?.GetShield(); break;
        }
    }
}
