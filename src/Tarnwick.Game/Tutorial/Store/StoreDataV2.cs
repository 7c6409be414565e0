namespace Tarnwick.Game.Tutorial.Store;

/// <summary>The completed tutorials of an account, in completion order, each once.</summary>
public sealed class StoreDataV2
{
    // Stored under this name; the save keeps the field, not the property.
    public List<string> _completeGuide = new();

    public IReadOnlyList<string> completeGuide => _completeGuide;

    public bool HasCompleteGuide(string name) => _completeGuide.Contains(name);

    public void AddCompleteGuide(string name)
    {
        if (!_completeGuide.Contains(name)) _completeGuide.Add(name);
    }
}
