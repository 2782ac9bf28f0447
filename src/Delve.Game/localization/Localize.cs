using System.Globalization;
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The translation service: every key's texts, the key-to-text table of the current language, and the
/// labels of the current scene that follow a language change. Lives for the whole run.
/// </summary>
public sealed class Localize : Component
{
    /// <summary>One key and the texts it has (any subset of the languages).</summary>
    public sealed class LocalizeData
    {
        public string key = "";
        public LanguageString[] str = [];
    }

    public sealed class LanguageString
    {
        public string str = "";
        public Language language;
    }

    /// <summary>The font of a language (a font name the host maps to files) and its size factor.</summary>
    public sealed class LanguageFont
    {
        public Language language;
        public string? font;
        public float size = 1f;
    }

    /// <summary>The resource the service is made from.</summary>
    public const string ResourceName = "Localize";

    /// <summary>The preference entry holding the chosen language's name.</summary>
    public const string LanguageKey = "Language2";

    public LocalizeData[] localizeData = [];
    public LanguageFont[] localizeFontData = [];
    public Dictionary<string, string> localizeTable = new(StringComparer.Ordinal);
    public Language currentLanguage;
    public string? defualtFont;
    public string? currentFont;
    public float currentFontSize = 1f;
    public List<LocalizeText> textList = new();

    [NotCloned] private SceneManager? watchedScenes;
    [NotCloned] private Action<Scene>? onSceneUnloaded;

    /// <summary>The running world's forced language (<see cref="GameSession.ForcedLanguage"/>).</summary>
    public static Language? ForcedLanguage
    {
        get => GameSession.Current.ForcedLanguage;
        set => GameSession.Current.ForcedLanguage = value;
    }

    /// <summary>The running world's device locale (<see cref="GameSession.DeviceCulture"/>). For tests.</summary>
    internal static Func<CultureInfo>? DeviceCulture
    {
        get => GameSession.Current.DeviceCulture;
        set => GameSession.Current.DeviceCulture = value;
    }

    /// <summary>The running world's service, made from the "Localize" resource on first use.</summary>
    public static Localize Instance => WorldServices.Find<Localize>() ?? Create(World.Current);

    private static Localize Create(World world)
    {
        var template = world.Resources.LoadTemplate(ResourceName);
        Localize service;
        if (template?.GetComponent<Localize>() is not null)
            service = EngineObject.Instantiate(template).GetComponent<Localize>()!;
        else
        {
            Log.Warn("No \"" + ResourceName + "\" resource: every text shows its key");
            service = new GameObject(ResourceName).AddComponent<Localize>();
        }
        EngineObject.DontDestroyOnLoad(service.GameObject);
        service.Init();
        return service;
    }

    /// <summary>Becomes its world's translation service and takes the language of this run.</summary>
    public void Init()
    {
        WorldServices.Serve(this);    // labels refreshed below find this one
        localizeTable = new Dictionary<string, string>(StringComparer.Ordinal);
        textList = new List<LocalizeText>();
        WatchSceneUnloads();

        var session = GameSession.Of(GameObject.World ?? World.Current);
        if (session.ForcedLanguage is { } forced)
        {
            Apply(forced, store: false);
            return;
        }
        string stored = Prefs.GetString(LanguageKey, "");
        if (stored.Length == 0)
        {
            var culture = session.DeviceCulture?.Invoke() ?? CultureInfo.CurrentUICulture;
            ChangeLanguage(Languages.FromCulture(culture));
        }
        else if (Languages.TryParseName(stored, out var language)) ChangeLanguage(language);
        else Log.Warn("Unknown language \"" + stored + "\" in " + LanguageKey + ": texts show their keys");
    }

    public void ChangeLanguage(Language language) => Apply(language, store: true);

    public Language GetLanguage() => currentLanguage;

    private void Apply(Language language, bool store)
    {
        if (!Enum.IsDefined(language))
        {
            Log.Warn("No language with the number " + (int)language);
            return;
        }
        currentLanguage = language;
        var font = FontOf(language);
        if (font is not null)
        {
            currentFont = font.font;
            currentFontSize = font.size;
        }
        BuildTable();
        RefreshLabels();
        if (store)
        {
            Prefs.SetString(LanguageKey, language.ToString());
            Prefs.SaveChoice();
        }
    }

    private LanguageFont? FontOf(Language language)
    {
        foreach (var f in localizeFontData)
            if (f is not null && f.language == language) return f;
        return null;
    }

    private void BuildTable()
    {
        localizeTable.Clear();
        foreach (var data in localizeData)
        {
            if (data?.key is null) continue;
            var text = TextIn(data, currentLanguage);
            if (text is null) continue;
            if (!localizeTable.TryAdd(data.key, text)) Log.Warn("Already have this key : " + data.key);
        }
    }

    private static string? TextIn(LocalizeData data, Language language)
    {
        foreach (var s in data.str)
            if (s is not null && s.language == language) return s.str;
        return null;
    }

    private void RefreshLabels()
    {
        for (int i = 0; i < textList.Count; i++)
            if (textList[i].Alive()) textList[i].Refresh();
    }

    /// <summary>The text of a key in the current language, or the key itself (logged) when it has none.</summary>
    public string Translate(string key)
    {
        if (key is not null && localizeTable.TryGetValue(key, out var text)) return text;
        Log.Warn(key ?? "(no key)");
        return key ?? "";
    }

    /// <summary>Puts a key's text on a label in the current font, or the key in the default font when it has none.</summary>
    public void Translate(Label? label, string key, int fontSize)
    {
        if (label is null) return;
        if (key is not null && localizeTable.TryGetValue(key, out var text))
        {
            label.Text = text;
            label.FontName = currentFont;
            label.FontSize = MathX.RoundToInt(currentFontSize * fontSize);
            return;
        }
        label.Text = key ?? "";
        label.FontSize = fontSize;
        label.FontName = defualtFont;
        Log.Warn(key ?? "(no key)");
    }

    public void TextInit(LocalizeText t)
    {
        textList.Add(t);
        t.Refresh();
    }

    public void TextInitChangeFont(LocalizeText t)
    {
        textList.Add(t);
        ChangeFont(t);
    }

    public void ChangeFont(LocalizeText t) => t.RefreshFont(currentFont, currentFontSize);

    private void WatchSceneUnloads()
    {
        StopWatchingScenes();
        watchedScenes = GameObject.World?.Scenes;
        if (watchedScenes is null) return;
        onSceneUnloaded ??= OnSceneUnloaded;
        watchedScenes.SceneUnloaded += onSceneUnloaded;
    }

    private void StopWatchingScenes()
    {
        if (watchedScenes is not null && onSceneUnloaded is not null) watchedScenes.SceneUnloaded -= onSceneUnloaded;
        watchedScenes = null;
    }

    // The labels of the next scene register themselves as they are created.
    private void OnSceneUnloaded(Scene scene) => textList.Clear();

    protected override void OnDestroy()
    {
        StopWatchingScenes();
        WorldServices.Retire(this);
    }
}
