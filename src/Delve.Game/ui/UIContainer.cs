using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Base of every screen, dialog and list row. Authored lists pair names with elements; <see cref="Init"/>
/// turns each non-empty list into a name-to-element map, and screen code reaches elements only by name.
/// A copy of a container (a list row) carries copies of the elements, so it builds maps of its own.
/// Screens that override <see cref="Awake"/> call the base, which runs <see cref="Init"/>.
/// </summary>
[UpdateOrder(UpdateOrders.Screens)]
public partial class UIContainer : Component
{
    public List<TextData> textsList = new();
    public List<ImageData> imageList = new();
    public List<SpriteRenderData> spriteRenderList = new();
    public List<RectData> rectList = new();
    public List<ObjectData> objList = new();
    public List<TweenData> tweenList = new();
    public List<UIContainerSet> uiContainerList = new();
    public List<ButtonData> buttonList = new();

    // Absent (null) until a non-empty list has been bound: only names that were authored can be asked for.
    public Dictionary<string, Label> texts = null!;
    public Dictionary<string, Image> images = null!;
    public Dictionary<string, SpriteRenderer> spriteRenders = null!;
    public Dictionary<string, RectLayout> rectTransforms = null!;
    public Dictionary<string, GameObject> gameObjects = null!;
    public Dictionary<string, UITween> tweens = null!;
    public Dictionary<string, UIContainer> uiContainers = null!;
    public Dictionary<string, Button> buttons = null!;

    public bool inited;

    protected override void Awake() => Init();

    /// <summary>Builds fresh maps from the lists; screens call it again before they show or refresh.</summary>
    public virtual void Init()
    {
        inited = true;
        Rebind(textsList, ref texts);
        Rebind(imageList, ref images);
        Rebind(spriteRenderList, ref spriteRenders);
        Rebind(rectList, ref rectTransforms);
        Rebind(objList, ref gameObjects);
        Rebind(tweenList, ref tweens);
        Rebind(uiContainerList, ref uiContainers);
        Rebind(buttonList, ref buttons);
    }

    private void Rebind<TRecord, T>(List<TRecord> list, ref Dictionary<string, T> map)
        where TRecord : UIBinding<T> where T : class
    {
        if (list.Count == 0) return;
        var fresh = new Dictionary<string, T>(list.Count, StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++) Put(fresh, list[i]);
        map = fresh;
    }

    /// <summary>Appends a record to its list and, once the maps exist, to its map as well.</summary>
    internal void Append<TRecord, T>(List<TRecord> list, ref Dictionary<string, T> map, TRecord record)
        where TRecord : UIBinding<T> where T : class
    {
        list.Add(record);
        if (!inited) return;
        map ??= new Dictionary<string, T>(StringComparer.Ordinal);
        Put(map, record);
    }

    private void Put<T>(Dictionary<string, T> map, UIBinding<T> record) where T : class
    {
        // Keys are unique within one list; a second one is an authoring slip, reported and skipped.
        if (!map.TryAdd(record.key, record.value))
            Log.Warn("Duplicate UI key : " + record.key + " in " + Name);
    }
}
