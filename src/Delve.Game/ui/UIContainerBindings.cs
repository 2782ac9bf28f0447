/*
 * Pairs a string key with one kind of screen element, using a sealed UIBinding subclass per kind
 * so that each kind has its own entry type. UIContainerBuilder creates the entries through the
 * two-argument constructors, which only hand key and value to the base, and appends each to the
 * container's list for its kind. Everything else an entry does comes from UIBinding.
 */
using Delve.Engine;

namespace Delve.Game;

public partial class UIContainer
{
    public sealed class TextData : UIBinding<Label>
    {
        public TextData() { }
        public TextData(string key, Label value) : base(key, value) { }
    }

    public sealed class ImageData : UIBinding<Image>
    {
        public ImageData() { }
        public ImageData(string key, Image value) : base(key, value) { }
    }

    public sealed class SpriteRenderData : UIBinding<SpriteRenderer>
    {
        public SpriteRenderData() { }
        public SpriteRenderData(string key, SpriteRenderer value) : base(key, value) { }
    }

    public sealed class RectData : UIBinding<RectLayout>
    {
        public RectData() { }
        public RectData(string key, RectLayout value) : base(key, value) { }
    }

    public sealed class ObjectData : UIBinding<GameObject>
    {
        public ObjectData() { }
        public ObjectData(string key, GameObject value) : base(key, value) { }
    }

    /// <summary>A named tween of the screen (not a step of a tween: that is <see cref="UITween.TweenData"/>).</summary>
    public sealed class TweenData : UIBinding<UITween>
    {
        public TweenData() { }
        public TweenData(string key, UITween value) : base(key, value) { }
    }

    /// <summary>
    /// The value is itself a container, so one screen can hold others under keys.
    /// </summary>
    public sealed class UIContainerSet : UIBinding<UIContainer>
    {
        public UIContainerSet() { }
        public UIContainerSet(string key, UIContainer value) : base(key, value) { }
    }

    public sealed class ButtonData : UIBinding<Button>
    {
        public ButtonData() { }
        public ButtonData(string key, Button value) : base(key, value) { }
    }
}
