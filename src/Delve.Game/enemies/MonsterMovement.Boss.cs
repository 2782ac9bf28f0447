using Delve.Engine;

namespace Delve.Game;

public partial class MonsterMovement
{
    /// <summary>Stone shell on and body off, or the other way round.</summary>
    private void ShowStone(bool stone)
    {
        mainObj?.SetActive(!stone);
        addObj?.SetActive(!stone);
        lightObj?.SetActive(!stone);
        stoneObj?.SetActive(stone);
        // A stone shows no health until it wakes.
        uiObj?.SetActive(!stone);
    }

    /// <summary>The first body to touch a sealed monster breaks its stone; a boss wakes with its music, bar and minions.</summary>
    private void Awaken()
    {
        if (isBoss)
        {
            SoundManager.Instance?.BGMPlay(MusicSlot.Boss);
            CurrentBoss = this;
            CameraShake.StartShakeCamera(0f);
            if (InGameUIManager.instance.Alive()) InGameUIManager.instance!.StartBossHP();
            for (int i = 0; i < activeWhenBossAwake.Count; i++)
                if (activeWhenBossAwake[i].Alive()) activeWhenBossAwake[i].SetActive(true);
        }
        isStone = false;
        ShowStone(false);
        // The body was hidden under the shell; it shows at once, at full opacity.
        SetAlpha(sprites, 1f);
        OnAwakenJuice();
    }

    private void BossDied()
    {
        SoundManager.Instance?.BGMPlay(MusicSlot.Stage);
        if (CurrentBoss == this) CurrentBoss = null;
        if (InGameUIManager.instance.Alive()) InGameUIManager.instance!.EndBossHP();
        var effects = EffectManager.Instance;
        var cam = Camera.Main;
        if (effects is not null && cam is not null) effects.AddEffect(EffectEntry.MonsterDeath, 0f, cam.Transform.Position, System.Numerics.Vector3.Zero);
        CameraShake.StartShakeCameraWhenBossDie();
    }

    /// <summary>
    /// Minions are authored inside the boss, switched off until it wakes; they walk the map beside it (among
    /// the bodies that keep their distance), not as its children.
    /// </summary>
    private void SetMinionsBeside()
    {
        var parent = Transform.Parent;
        for (int i = 0; i < activeWhenBossAwake.Count; i++)
        {
            var o = activeWhenBossAwake[i];
            if (o.Alive() && o.GetComponent<MonsterMovement>() is { isUnderBoss: true }) o.Transform.SetParent(parent);
        }
    }
}
