/*
 * Drives the boss tool scene through its panel and keys, as a user would, and checks the effect on
 * the bosses. OpenTool loads the scene, Click sends a pointer press at panel coordinates, and
 * Buttons reads back what the panel drew. The bosses and the mode come from static members of
 * BossDebug, so tests copy bossList or keep a boss from it before an action that may change it.
 */
using System.Numerics;
using Delve.Engine;
using Delve.Game.Content;

namespace Delve.Game.Tests;

public class BossToolTests
{
    /// <summary>
    /// The stick preference is set and the scenes are registered before the load, which looks the
    /// tool up by name. The caller disposes the world.
    /// </summary>
    private static GameTestWorld OpenTool()
    {
        var w = new GameTestWorld();
        Prefs.SetInt(MobileInputController.StickPreference, 0);
        GameScenes.RegisterAll(w.World);
        w.World.Scenes.LoadScene(BossToolScene.Name);
        w.Step(3);
        return w;
    }

    /// <summary>
    /// Press and release fall in separate frames, so the panel sees them as two events. The
    /// coordinates are those of the button rectangles: (20, 20) lies in the one at (10, 10).
    /// </summary>
    private static void Click(GameTestWorld w, float x, float y)
    {
        w.World.Input.PointerDown(0, new Vector2(x, y));
        w.Step();
        w.World.Input.PointerUp(0, new Vector2(x, y));
        w.Step();
        w.Step();                                // the panel as the click left it
    }

    /// <summary>
    /// A copy of the buttons as last drawn; call it again after stepping to see a changed panel.
    /// </summary>
    private static List<GuiCommand> Buttons(GameTestWorld w) => w.World.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Button).ToList();

    [Fact]
    public void In_manual_mode_the_panel_lists_each_boss_with_its_skills_and_no_boss_casts_on_its_own_but_it_still_wanders()
    {
        using var w = OpenTool();
        var bosses = BossDebug.bossList.ToList();
        Assert.Equal(BossRigs.All.Length, bosses.Count);
        Assert.False(BossDebug.AutoSKillMode);
        var buttons = Buttons(w);
        Assert.Contains(buttons, b => b.Text == "Manual Mode <<" && b.Rect == new RectF(10, 10, 150, 30));
        Assert.Contains(buttons, b => b.Text == "Main Scene Load" && b.Rect == new RectF(210, 10, 150, 30));
        Assert.Contains(buttons, b => b.Text == "Reload Scene" && b.Rect == new RectF(410, 10, 150, 30));
        // Each boss has a column 150 wide, with skill rows 35 apart. For the second boss x is 160;
        // its third skill sits at y 165 and, with three skills, Delete at y 200.
        for (int n = 0; n < bosses.Count; n++)
        {
            float x = 150 * n + 10;
            var skills = bosses[n].skillData;
            Assert.Contains(buttons, b => b.Text == bosses[n].status.bossName + "<<" && b.Rect == new RectF(x, 60, 100, 30));
            for (int j = 0; j < skills.Count; j++) Assert.Contains(buttons, b => b.Text == skills[j].skillName && b.Rect == new RectF(x, 95 + 35 * j, 130, 30));
            Assert.Contains(buttons, b => b.Text == "Delete" && b.Rect == new RectF(x, 95 + 35 * skills.Count, 130, 30));
        }

        var start = bosses.Select(b => b.Transform.Position).ToList();
        w.Step(8 * 60);
        Assert.All(bosses, b => Assert.Null(b.currentSKill));
        // One boss more than 20 units from its start is enough, since a wandering boss may happen
        // to be back near its own.
        Assert.Contains(bosses, b => Vector3.Distance(b.Transform.Position, start[bosses.IndexOf(b)]) > 20f);
    }

    [Fact]
    public void In_automatic_mode_the_boss_buttons_are_hidden_and_every_boss_casts_on_its_cool_down()
    {
        using var w = OpenTool();
        Click(w, 20, 20);
        Assert.True(BossDebug.AutoSKillMode);
        var buttons = Buttons(w);
        Assert.Equal(["Auto Mode >>", "Main Scene Load", "Reload Scene"], buttons.Select(b => b.Text));
        // Four seconds have to outlast the first cool-down of the slowest boss listed.
        w.Step(4 * 60);
        Assert.All(BossDebug.bossList, b => Assert.NotNull(b.currentSKill));
    }

    /// <summary>
    /// Keys count from one and skills from zero, so Alpha2 must start skillData[1]. The loop skips
    /// index 0, the boss switched off by the click.
    /// </summary>
    [Fact]
    public void In_manual_mode_a_number_key_starts_that_skill_of_every_boss_switched_on_and_a_switched_off_boss_is_left_alone()
    {
        using var w = OpenTool();
        var bosses = BossDebug.bossList.ToList();
        Click(w, 20, 70);                        // the first boss's switch
        Assert.False(bosses[0].GameObject.ActiveSelf);
        Assert.Contains(Buttons(w), b => b.Text == bosses[0].status.bossName + ">>");
        w.World.Input.SetKey(KeyCode.Alpha2, true);
        w.Step();
        w.World.Input.SetKey(KeyCode.Alpha2, false);
        w.Step();
        Assert.Null(bosses[0].currentSKill);
        for (int n = 1; n < bosses.Count; n++) Assert.Same(bosses[n].skillData[1], bosses[n].currentSKill);
    }

    /// <summary>
    /// The first click lands at y 170, inside the third skill's row (165 to 195). The second aims
    /// at the row after the last skill, where Delete is drawn.
    /// </summary>
    [Fact]
    public void A_skill_button_starts_its_skill_and_delete_removes_the_boss_from_the_list()
    {
        using var w = OpenTool();
        var king = BossDebug.bossList[0];
        Click(w, 20, 95 + 35 * 2 + 5);
        Assert.Same(king.skillData[2], king.currentSKill);
        Click(w, 20, 95 + 35 * king.skillData.Count + 5);
        w.Step();
        Assert.False(king.Alive());
        Assert.DoesNotContain(king, BossDebug.bossList);
    }

    /// <summary>
    /// The click at (220, 20) hits the load button, which starts at x 210. The boss spawned
    /// afterwards runs two frames, so it has had its chance to join the list.
    /// </summary>
    [Fact]
    public void Main_scene_load_leaves_the_tool_inactive_and_bosses_started_afterwards_are_not_listed()
    {
        using var w = OpenTool();
        Click(w, 220, 20);
        w.Step(2);
        Assert.False(BossDebug.DEBUG_MODE);
        Assert.Equal(PlayScene.Name, w.World.Scenes.ActiveScene.Name);
        Assert.Equal(["Boss Tool Load"], Buttons(w).Select(b => b.Text));
        var later = Templates.Spawn(BossRigs.ToolFolder + CinderRamPlan.Name).GetComponent<BossObject>()!;
        w.Step(2);
        Assert.False(later.isDead);
        Assert.Empty(BossDebug.bossList);
    }
}
