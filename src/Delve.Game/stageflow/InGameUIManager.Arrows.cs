using System.Numerics;
using Delve.Engine;

namespace Delve.Game;

/// <summary>The arrows at the screen's edges towards monsters out of sight, and the boss's health bar.</summary>
public partial class InGameUIManager
{
    // Rotations of the arrow picture (which points up) in each strip, degrees about the screen normal.
    private const float RightTurn = -90f, LeftTurn = 90f, TopTurn = 0f, BottomTurn = 180f;
    /// <summary>How fast the trail behind the boss's health catches up, per second.</summary>
    public const float TrackCatchUp = 3f;

    [NotCloned] private float bossHpShown = -1f;
    [NotCloned] private IBossHealth? bossNamed;

    private void UpdateArrows()
    {
        var monsters = MonsterMovement.MONSTER_LIST;
        if (!images.TryGetValue(ArrowImage, out var template)) return;
        while (monsterArrowList.Count < monsters.Count)
        {
            var copy = Instantiate(template.GameObject, template.Transform.Parent);
            copy.Transform.LocalScale = template.Transform.LocalScale;
            var arrow = copy.GetComponent<Image>()!;
            monsterArrowList.Add(arrow);
            copy.SetActive(true);
        }
        var camera = mainCamera.Alive() ? mainCamera : Camera.Main;
        for (int i = 0; i < monsterArrowList.Count; i++)
        {
            var arrow = monsterArrowList[i];
            var monster = i < monsters.Count ? monsters[i] : null;
            if (camera is null || !monster.Alive() || !monster!.GameObject.ActiveInHierarchy || monster.isBoss)
            {
                Show(arrow, false);
                continue;
            }
            Point(arrow, camera, monster.AnchorPosition);
        }
    }

    private void Point(Image arrow, Camera camera, Vector3 target)
    {
        float w = camera.PixelWidth, h = camera.PixelHeight;
        var screen = camera.WorldToScreenPoint(target);
        // Screen pixels run down; the strips' up is up.
        float c = 2f * (screen.X - w / 2f) / MathF.Max(1f, w);
        float d = 2f * ((h - screen.Y) - h / 2f) / MathF.Max(1f, h);
        if (MathF.Abs(c) <= 1f && MathF.Abs(d) <= 1f)
        {
            Show(arrow, false);
            return;
        }
        Show(arrow, true);
        RectLayout? strip;
        float turn;
        Vector2 at;
        if (MathF.Abs(c) > MathF.Abs(d))
        {
            strip = rectTransforms.GetValueOrDefault(c > 0f ? RightStrip : LeftStrip);
            turn = c > 0f ? RightTurn : LeftTurn;
            at = new Vector2(0f, Length(strip, vertical: true) * MathX.Clamp(d, -1f, 1f) * 0.5f);
        }
        else
        {
            strip = rectTransforms.GetValueOrDefault(d > 0f ? TopStrip : BottomStrip);
            turn = d > 0f ? TopTurn : BottomTurn;
            at = new Vector2(Length(strip, vertical: false) * MathX.Clamp(c, -1f, 1f) * 0.5f, 0f);
        }
        if (strip is null) return;
        if (arrow.Transform.Parent != strip.Transform) arrow.Transform.SetParent(strip.Transform, worldPositionStays: false);
        arrow.Transform.LocalRotation = MathX.FromEuler(new Vector3(0f, 0f, turn));
        if (arrow.Layout is { } layout) layout.AnchoredPosition = at;
    }

    // The strips run along the screen's edges short of its corners, so an arrow at either end stays whole.
    private static float Length(RectLayout? strip, bool vertical) => strip is null ? 0f : vertical ? strip.Rect.Height : strip.Rect.Width;

    private static void Show(Image arrow, bool on)
    {
        if (arrow.GameObject.ActiveSelf != on) arrow.GameObject.SetActive(on);
    }

    private void UpdateBossBar()
    {
        if (BossHealth.Current is not { } boss || Sub(BossScreen) is not { } bar) return;
        bossNamed = ShowBoss(bar, boss, bossNamed, ref bossHpShown, Time.DeltaTime);
    }

    /// <summary>
    /// Writes a boss's bar: the fill, the trailing fill easing after it, and the figure and the name only
    /// when they change (a steady fight writes no text). Returns the boss now named.
    /// </summary>
    public static IBossHealth ShowBoss(UIContainer bar, IBossHealth boss, IBossHealth? named, ref float hpShown, float dt, bool translate = true)
    {
        float ratio = boss.GetHPRatio();
        if (bar.images?.GetValueOrDefault(BossHpImage) is { } hp) hp.FillAmount = ratio;
        if (bar.images?.GetValueOrDefault(BossTrackImage) is { } track)
            track.FillAmount = MathX.Lerp(track.FillAmount, ratio, TrackCatchUp * dt);
        if (boss.CurrentHp != hpShown && bar.texts?.GetValueOrDefault(BossHpText) is { } text)
        {
            text.Text = boss.GetHPByString();
            hpShown = boss.CurrentHp;
        }
        if (boss != named && bar.texts?.GetValueOrDefault(BossNameText) is { } name)
            name.Text = translate ? Localize.Instance.Translate(boss.GetBossNameByString()) : boss.GetBossNameByString();
        return boss;
    }

    /// <summary>A boss woke: its bar slides in.</summary>
    public void StartBossHP()
    {
        bossHpShown = -1f;
        bossNamed = null;
        if (Sub(BossScreen)?.tweens?.GetValueOrDefault(BossShowTween) is { } show) show.Play(true);
    }

    /// <summary>The boss fell: its bar slides away.</summary>
    public void EndBossHP()
    {
        if (Sub(BossScreen)?.tweens?.GetValueOrDefault(BossShowTween) is { } show) show.Play(false);
    }
}
