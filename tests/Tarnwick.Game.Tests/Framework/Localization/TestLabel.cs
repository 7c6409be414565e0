/*
 * Keeps text, colour and size in plain properties, so tests can read and overwrite what the
 * localisation components draw.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Tests.Framework.Localization;

/// <summary>A stand-in for the UI's text.</summary>
public sealed class TestLabel : Component, ITextLabel
{
    public string Text { get; set; } = "";
    public Vector4 Color { get; set; } = new(0.2f, 0.1f, 0, 1);
    public float FontSize { get; set; } = 32.5f;
}
