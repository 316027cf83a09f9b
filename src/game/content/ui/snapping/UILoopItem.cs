namespace Kest;

/// <summary>The base of an item of a recycled scrolling list: it knows which entry of the data it shows.</summary>
public abstract class UILoopItem : Component
{
    public int itemIndex;

    public SceneObject? itemObject;

    public void UpdateItem(int index, SceneObject? item)
    {
        itemIndex = index;
        itemObject = item;
    }

    public virtual void Data(object? data) { }

    public virtual object? GetData() => null;

    public virtual void SetSelected(bool selected) { }

    public virtual void OnRelease() { }
}
