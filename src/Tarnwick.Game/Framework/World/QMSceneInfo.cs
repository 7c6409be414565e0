namespace Tarnwick.Game.Framework.World;

/// <summary>Which scene a world event is about; <paramref name="mapID"/> is empty for mini-game transitions.</summary>
public readonly record struct QMSceneInfo(string mapID, string sceneName);
