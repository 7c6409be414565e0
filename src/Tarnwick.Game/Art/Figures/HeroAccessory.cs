namespace Tarnwick.Game.Art.Figures;

/// <summary>What a hero carries, from their hobby.</summary>
public enum HeroAccessory { Phone, Microphone, TeaCup, Paddle, Towel, Folder, HardHat, Skewer }
