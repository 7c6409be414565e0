namespace Tarnwick.Game.Framework.Utils;

/// <summary>An int kept masked in memory, so a memory scanner does not find the plain value.</summary>
public struct SafeInt
{
    const int MagicNumber = 0x5A3C96E1;
    int _value;

    public SafeInt(int target) { _value = target ^ MagicNumber; }

    public int value
    {
        readonly get => _value ^ MagicNumber;
        set => _value = value ^ MagicNumber;
    }
}
