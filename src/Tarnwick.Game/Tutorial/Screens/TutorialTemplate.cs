using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>A named factory for something a script creates: a hand, a spotlight, a prop.</summary>
public sealed record TutorialTemplate(string name, Func<Transform?, SceneObject> make);
