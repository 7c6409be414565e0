/*
 * Lists the hobbies that hero rows and company room rows share.
 */
namespace Tarnwick.Game.Data.Config.Staff;

public enum HeroHobby { Chat, HaveMeeting, DrinkTee, PingPong, Bath, Sing, Work, BBQ }
