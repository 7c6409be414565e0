/*
 * Recomputes the ids in the sound tables from their field names, using a hash written here
 * independently of the game's, and pins a few ids as literals so that a mistake shared by both
 * hashes still shows. Reflection supplies names and values, so a renamed field or an altered id
 * fails with the table and field in the message.
 */
using System.Reflection;
using System.Text;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Tests.Framework.Sound;

public class SoundIdTableTests
{
    static readonly Type[] Tables = [typeof(EVENTS), typeof(GAME_PARAMETERS), typeof(BANKS), typeof(BUSSES), typeof(AUDIO_DEVICES),
        typeof(STATES.GAMEMODE), typeof(STATES.GAMEMODE.STATE)];

    /// <summary>FNV-1 written out afresh here, so a slip in the game's own hash shows.</summary>
    static uint Fnv1(string name)
    {
        var hash = 2166136261u;
        // FNV-1 multiplies before it mixes in the byte; swapping the two gives FNV-1a and
        // different ids. The product is meant to wrap at 32 bits.
        foreach (var b in Encoding.UTF8.GetBytes(name.ToLowerInvariant())) hash = unchecked(hash * 16777619u) ^ b;
        return hash;
    }

    static IEnumerable<FieldInfo> Fields(Type table) => table.GetFields(BindingFlags.Public | BindingFlags.Static);

    [Theory]
    [InlineData(0x4EAF83C9u, "MUTE_BGM")]
    [InlineData(0xBA5EA5ECu, "PLAY_BGM")]
    public void The_known_event_ids_come_out_of_the_table(uint id, string field) =>
        Assert.Equal(id, (uint)typeof(EVENTS).GetField(field)!.GetValue(null)!);

    [Fact]
    public void Every_table_id_is_the_hash_of_its_lower_case_name_and_the_buses_keep_their_blanks()
    {
        Assert.Equal(0x0F8FE776u, STATES.GAMEMODE.GROUP);
        foreach (var table in Tables)
        {
            foreach (var field in Fields(table))
            {
                // GROUP holds the id of the class around it, so STATES.GAMEMODE.GROUP is checked
                // as the hash of "gamemode".
                var name = field.Name == "GROUP" ? table.Name : field.Name;
                // A C# identifier cannot hold a blank, so these two names get theirs back before
                // hashing; other underscores are part of the hashed name.
                if (name is "MASTER_AUDIO_BUS" or "MOTION_FACTORY_BUS") name = name.Replace('_', ' ');
                Assert.True(Fnv1(name) == (uint)field.GetValue(null)!, $"{table.Name}.{field.Name}");
            }
        }
        Assert.Equal(45, Fields(typeof(EVENTS)).Count());
        Assert.Equal(12, Fields(typeof(GAME_PARAMETERS)).Count());
        Assert.Equal(["CARRACE", "ETC", "MAP", "NONE"], Fields(typeof(STATES.GAMEMODE.STATE)).Select(f => f.Name));
        // Two names could hash to one id, which the comparison by name would not notice.
        Assert.Equal(45, Fields(typeof(EVENTS)).Select(f => f.GetValue(null)).Distinct().Count());
    }
}
