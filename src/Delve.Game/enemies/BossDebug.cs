using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The boss tool's panel (immediate mode, window pixels): it loads the boss test scene, flips between
/// automatic and manual casting, goes back to the play scene or reloads the tool, and in manual mode lists
/// every boss that started while the tool was active with a switch, one button per skill and a delete.
/// In manual mode the number keys 1, 2, ... start the skills of every switched-on boss. It lives across
/// scene changes once made.
/// </summary>
public sealed class BossDebug : GuiPanel
{
    public const string ToolScene = "BossTool";
    public const string MainScene = "main";

    private sealed class State
    {
        public bool autoMode;
        public bool debugMode;
        public readonly List<BossObject> bosses = new();
    }

    private static State Of => WorldServices.State<State>();

    /// <summary>Bosses cast their skills on their own.</summary>
    public static bool AutoSKillMode { get => Of.autoMode; set => Of.autoMode = value; }
    /// <summary>The tool is active: bosses that start are listed, and manual mode holds their casting.</summary>
    public static bool DEBUG_MODE { get => Of.debugMode; set => Of.debugMode = value; }
    /// <summary>Every boss that started while the tool was active.</summary>
    public static List<BossObject> bossList => Of.bosses;

    protected override void Awake()
    {
        base.Awake();
        EngineObject.DontDestroyOnLoad(GameObject);
        DEBUG_MODE = true;
        bossList.Clear();
    }

    protected override void Update()
    {
        if (!DEBUG_MODE || AutoSKillMode) return;
        var list = bossList;
        for (int b = 0; b < list.Count; b++)
        {
            var boss = list[b];
            if (!boss.Alive() || !boss.GameObject.ActiveSelf) continue;
            int n = Math.Min(boss.skillData.Count, 9);
            for (int j = 0; j < n; j++)
                if (Input.GetKeyDown(KeyCode.Alpha1 + j)) boss.StartSkill(j);
        }
    }

    protected override void OnGui(Gui gui)
    {
        if (!DEBUG_MODE)
        {
            if (gui.Button(new RectF(10, 10, 100, 30), "Boss Tool Load"))
            {
                DEBUG_MODE = true;
                Scenes.Load(ToolScene);
            }
            return;
        }
        if (gui.Button(new RectF(10, 10, 150, 30), AutoSKillMode ? "Auto Mode >>" : "Manual Mode <<")) AutoSKillMode = !AutoSKillMode;
        if (gui.Button(new RectF(210, 10, 150, 30), "Main Scene Load"))
        {
            DEBUG_MODE = false;
            bossList.Clear();
            Scenes.Load(MainScene);
        }
        if (gui.Button(new RectF(410, 10, 150, 30), "Reload Scene"))
        {
            DEBUG_MODE = true;
            Scenes.Load(ToolScene);
        }
        if (AutoSKillMode) return;
        var list = bossList;
        // Index loop: a delete takes the boss out of the list at the end of the frame, not during the pass.
        for (int n = 0; n < list.Count; n++) BossButtons(gui, list[n], 150f * n + 10f);
    }

    private static void BossButtons(Gui gui, BossObject boss, float x)
    {
        if (!boss.Alive()) return;
        bool on = boss.GameObject.ActiveSelf;
        if (gui.Button(new RectF(x, 60, 100, 30), boss.status.bossName + (on ? "<<" : ">>"))) boss.GameObject.SetActive(!on);
        if (!on) return;
        var skills = boss.skillData;
        for (int j = 0; j < skills.Count; j++)
            if (gui.Button(new RectF(x, 95 + 35 * j, 130, 30), skills[j].skillName)) boss.StartSkill(j);
        if (gui.Button(new RectF(x, 95 + 35 * skills.Count, 130, 30), "Delete")) Destroy(boss.GameObject);
    }
}

/// <summary>Makes the boss tool's panel once in a run, the first time a scene carrying this is built.</summary>
public sealed class BossDebugManager : Component
{
    private sealed class Made
    {
        public bool inited;
        public BossDebug? bossDebug;
    }

    public static bool inited => WorldServices.State<Made>().inited;
    public static BossDebug? bossDebug => WorldServices.State<Made>().bossDebug;

    protected override void Awake()
    {
        var made = WorldServices.State<Made>();
        if (made.inited) return;
        made.bossDebug = new GameObject("BossDebug").AddComponent<BossDebug>();
        made.inited = true;
    }
}
