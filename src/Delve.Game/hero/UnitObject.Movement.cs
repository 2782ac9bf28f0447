using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

public sealed partial class UnitObject
{
    /// <summary>Longest frame the hero moves by: a hitch must not throw it across the map.</summary>
    public const float MaxStep = 1f / 12f;
    /// <summary>Walking displacement per second at full deflection, before the move speed factor.</summary>
    public const float WalkSpeed = 95f * 3.5f;
    public const float DashTime = 0.35f;
    /// <summary>Knock-back, dash included, is cut to this strength.</summary>
    public const float MaxKnockBack = 30f;

    private static readonly Quaternion FacingLeft = MathX.FromEuler(0f, -180f, 0f);

    /// <summary>The stick is held by a finger or the keys.</summary>
    private bool StickHeld => joyStick is not null && joyStick.isPressed;

    private Vector3 StickAxes => joyStick is null ? Vector3.Zero : new Vector3(joyStick.Horizontal, joyStick.Vertical, 0f);

    /// <summary>
    /// One hero frame, in its fixed order: press and release, dash, walking and charge, camera lift,
    /// follow point, attack burst, aim, shot timers, knock-back, shots, map check. Movement uses the frame
    /// time cut to <see cref="MaxStep"/>; timers use the whole frame time.
    /// </summary>
    protected override void Update()
    {
        if (isDead || isClear) return;
        float dt = Time.DeltaTime;
        float h = MathF.Min(dt, MaxStep);
        reviveTime -= h;
        position = Transform.Position;
        bool held = StickHeld;
        if (dashTime < 0f) PressOrRelease(held);
        if (attackRange is not null) attackRange.GameObject.SetActive(isPressed);
        Dash(dt);
        var move = Walk(h);
        ShowCharge();
        LiftCameraAnchor(dt, move);
        skillTime -= dt;
        MoveFollowPoint(h);
        StartBurst(held);
        Aim(move);
        RunShotTimers(h);
        ApplyKnockBack(dt, h);
        FireBurst();
        CheckMap(dt);
    }

    private void PressOrRelease(bool held)
    {
        if (held && !isPressed)
        {
            isPressed = true;
            PlayAnimation("Run", 0.1f);
            pressedTime = 0f;
        }
        else if (!held && isPressed)
        {
            isPressed = false;
            pressedTime = 0f;
            // The stick is already centred: dash along the axes it had at the end of the last frame.
            var d = preJoystickInput;
            if (d.Length() > 0.01f)
            {
                PlayAnimation("dash", 0.1f);
                knockBack = Vector3.Normalize(d) * status.dashSpeed;
                dashTime = DashTime;
                damagePowerTime = 0.15f;
            }
            else PlayAnimation("idle", 0.1f);
        }
    }

    private void Dash(float dt)
    {
        if (dashTime < 0f) return;
        if (dashTime > 0.1f && Time.FrameCount % 2 == 0) PlayDashTrail();
        dashTime -= dt;
    }

    /// <summary>Walks along the stick while it is held and no dash runs; returns this frame's move.</summary>
    private Vector3 Walk(float h)
    {
        if (!isPressed || dashTime >= 0f) return Vector3.Zero;
        if (skillTime < 0f) pressedTime += (1f + status.FireCoolTime * 0.01f) * h;
        var v = StickAxes;
        float length = v.Length();
        if (length > 1f) length = 1f;
        var move = length > 0f ? Vector3.Normalize(v) * (length * WalkSpeed * h) : Vector3.Zero;
        velopcity = move * status.moveSpeed;
        position += velopcity;
        if (move.LengthSquared() > 0f)
        {
            var body = Slot(BodySlot);
            if (body is not null) body.LocalRotation = move.X < 0f ? FacingLeft : Quaternion.Identity;
        }
        return move;
    }

    private void ShowCharge()
    {
        var gauge = status.statusSprite.Count > 0 ? status.statusSprite[0] : null;
        if (gauge is null) return;
        gauge.SetActive(isPressed && pressedTime < skillMaxTime);
        var bar = status.statusSprite.Count > 1 ? status.statusSprite[1] : null;
        if (bar is not null) bar.Transform.LocalScale = new Vector3(pressedTime / skillMaxTime, 1f, 1f);
    }

    /// <summary>Walking lifts the camera anchor a little, so the view leads the hero.</summary>
    private void LiftCameraAnchor(float dt, Vector3 move)
    {
        cameraHeight += dt * 3f * (move.Length() - cameraHeight);
        var anchor = Slot(CameraAnchorSlot);
        if (anchor is not null) anchor.LocalPosition = new Vector3(0f, MathX.Clamp(cameraHeight, 0f, 5f), 0f);
    }

    /// <summary>The follow point chases the hero's place from before this frame's move, faster between bursts.</summary>
    private void MoveFollowPoint(float h)
    {
        var follow = Slot(FollowPointSlot);
        if (follow is null) return;
        var v = (Transform.Position - follow.Position) * (skillTime < 0f ? 15f : 10f);
        if (v.Length() > 1000f) v = Vector3.Normalize(v) * 1000f;
        follow.Position += v * h;
    }

    private void Aim(Vector3 move)
    {
        if (!isPressed) return;
        float angle = move.Length() < 0.1f ? 90f : MathF.Atan2(move.Y, move.X) * MathX.Rad2Deg;
        var pivot = Slot(AimPivotSlot);
        if (pivot is not null) pivot.Rotation = MathX.FromEuler(0f, 0f, angle);
        var needle = Slot(AimNeedleSlot);
        if (needle is not null) needle.LocalRotation = MathX.FromEuler(0f, 0f, angle - 90f);
    }

    /// <summary>Dash, hits and monster pushes all move the hero through the knock-back, which fades quickly.</summary>
    private void ApplyKnockBack(float dt, float h)
    {
        position += knockBack * h;
        knockBack += (Vector3.Zero - knockBack) * (10f * h);
        if (knockBack.Length() > MaxKnockBack) knockBack = Vector3.Normalize(knockBack) * MaxKnockBack;
        Transform.Position = position + knockBack * (60f * dt);
    }
}
