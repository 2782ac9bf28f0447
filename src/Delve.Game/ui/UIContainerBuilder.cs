/*
 * Wraps a key and an element in the entry type for the element's kind and hands it to the
 * container's Append with that kind's list and map. The compiler picks the overload from the
 * static type of the value. The map goes by ref, so Append can assign the container's field
 * itself. Each overload returns the container as TC, so a chain keeps the caller's own screen
 * type.
 */
using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Authoring of containers in content code: <c>screen.Bind("HP", label).Bind("Close", button)</c> appends
/// to the list of the element's kind (and to its map if the container is already bound).
/// </summary>
public static class UIContainerBuilder
{
    public static TC Bind<TC>(this TC c, string key, Label value) where TC : UIContainer
    {
        c.Append(c.textsList, ref c.texts, new UIContainer.TextData(key, value));
        return c;
    }

    public static TC Bind<TC>(this TC c, string key, Image value) where TC : UIContainer
    {
        c.Append(c.imageList, ref c.images, new UIContainer.ImageData(key, value));
        return c;
    }

    public static TC Bind<TC>(this TC c, string key, SpriteRenderer value) where TC : UIContainer
    {
        c.Append(c.spriteRenderList, ref c.spriteRenders, new UIContainer.SpriteRenderData(key, value));
        return c;
    }

    public static TC Bind<TC>(this TC c, string key, RectLayout value) where TC : UIContainer
    {
        c.Append(c.rectList, ref c.rectTransforms, new UIContainer.RectData(key, value));
        return c;
    }

    /// <summary>
    /// Takes only the object itself: its components need their own Bind calls.
    /// </summary>
    public static TC Bind<TC>(this TC c, string key, GameObject value) where TC : UIContainer
    {
        c.Append(c.objList, ref c.gameObjects, new UIContainer.ObjectData(key, value));
        return c;
    }

    public static TC Bind<TC>(this TC c, string key, UITween value) where TC : UIContainer
    {
        c.Append(c.tweenList, ref c.tweens, new UIContainer.TweenData(key, value));
        return c;
    }

    /// <summary>
    /// Passes the child on as one entry; its own bindings are not merged here.
    /// </summary>
    public static TC Bind<TC>(this TC c, string key, UIContainer value) where TC : UIContainer
    {
        c.Append(c.uiContainerList, ref c.uiContainers, new UIContainer.UIContainerSet(key, value));
        return c;
    }

    public static TC Bind<TC>(this TC c, string key, Button value) where TC : UIContainer
    {
        c.Append(c.buttonList, ref c.buttons, new UIContainer.ButtonData(key, value));
        return c;
    }
}
