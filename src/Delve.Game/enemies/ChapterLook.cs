using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// A body drawn differently in each chapter (a crate in the mine, an urn in the ruins): it keeps the
/// pictures of every chapter and shows only the running chapter's.
/// </summary>
public sealed class ChapterLook : Component
{
    /// <summary>Per chapter index, the objects of that chapter's look.</summary>
    public List<GameObject> looks = new();
    /// <summary>How many objects each chapter has in <see cref="looks"/>, one after another.</summary>
    public int perChapter = 1;

    protected override void Awake()
    {
        int chapter = LobbyUIManager.SELECT_CHAPTER;
        int chapters = perChapter > 0 ? looks.Count / perChapter : 0;
        if (chapters == 0) return;
        int shown = (uint)chapter < (uint)chapters ? chapter : 0;
        for (int i = 0; i < looks.Count; i++)
            if (looks[i].Alive()) looks[i].SetActive(i / perChapter == shown);
    }
}

/// <summary>Cycles a picture through a few frames: a flame's flicker.</summary>
public sealed class SpriteFlicker : Component
{
    public SpriteRenderer? picture;
    public List<Sprite> frames = new();
    public float period = 0.09f;
    [NotCloned] private float time;

    protected override void Update()
    {
        if (picture is null || frames.Count == 0) return;
        time += Time.DeltaTime;
        picture.Sprite = frames[(int)(time / period) % frames.Count];
    }
}
