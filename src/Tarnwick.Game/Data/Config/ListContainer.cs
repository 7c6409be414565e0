namespace Tarnwick.Game.Data.Config;

/// <summary>The one shape of every config text: an object whose single key "list" holds the rows.</summary>
public class ListContainer<T>
{
    public List<T> list = new();
}
