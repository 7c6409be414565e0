// The game's timer names win over the runtime's threading timers everywhere in the game.
global using ITimer = Tarnwick.Game.Framework.Timers.ITimer;
global using Timer = Tarnwick.Game.Framework.Timers.Timer;
