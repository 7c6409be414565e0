/*
 * Selects the branch in HeroFigures.Hair; Ponytail, Bob, Bun and Long share a fringe.
 */
namespace Tarnwick.Game.Art.Figures;

public enum HairStyle { Short, Spiky, Bald, Ponytail, Bob, Bun, Long }
