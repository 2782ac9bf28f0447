namespace Delve.Game;

/// <summary>A name paired with one element of a screen; screens reach the element by the name.</summary>
public abstract class UIBinding<T> where T : class
{
    public string key = "";
    public T value = null!;

    protected UIBinding() { }

    protected UIBinding(string key, T value)
    {
        this.key = key;
        this.value = value;
    }
}
