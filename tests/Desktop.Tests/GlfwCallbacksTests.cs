/*
 * Checks the search for the mouse button callback in a window's memory, with arrays of made-up
 * addresses in place of a real window. Window builds an array holding one plausible table, the
 * theory moves or alters it by case name, and the search must return the slot's index in the whole
 * array, or null where the table is in doubt.
 */
namespace SnowyKitchen.Desktop.Tests;

public class GlfwCallbacksTests
{
    private const nint Raylib = 0x7000_0000;
    /// <summary>
    /// Lies outside the range IsRaylibCode accepts, so the search can know it only from its last
    /// argument.
    /// </summary>
    private const nint Ours = 0x5000_0000;
    private const int At = 40;

    private static bool IsRaylibCode(nint address) => address >= Raylib && address < Raylib + 0x100_0000;

    /// <summary>
    /// A window's memory: numbers that are neither code nor empty, and at <paramref name="at"/> the
    /// callbacks raylib sets as its desktop build does (a null where it sets none).
    /// </summary>
    private static nint[] Window(int at = At, int length = 128)
    {
        var memory = new nint[length];
        for (var i = 0; i < length; i++) memory[i] = 0x40 + i; // a window's sizes, flags and counts
        // Offsets within the table, not within memory: with the table at 40, slots 42, 43, 47, 48
        // and 55 hold null.
        int[] empty = [2, 3, 7, 8, 15];
        // Every filled entry gets its own address, 0x70001000 for entry 0, so two slots share a
        // function only where a case makes them. The length bound drops entries past the end.
        for (var i = 0; i < GlfwCallbacks.Count && at + i < length; i++)
            memory[at + i] = empty.Contains(i) ? 0 : Raylib + 0x1000 * (i + 1);
        return memory;
    }

    [Theory]
    [InlineData("as raylib leaves it", At + GlfwCallbacks.MouseButton)]
    [InlineData("already ours: hooked again over the same window", At + GlfwCallbacks.MouseButton)]
    [InlineData("first in the window", GlfwCallbacks.MouseButton)]
    [InlineData("last in the searched memory", 128 - GlfwCallbacks.Count + GlfwCallbacks.MouseButton)]
    [InlineData("cut off at the end of the searched memory", null)]
    [InlineData("a callback raylib always sets is empty", null)]
    [InlineData("the mouse button's function is outside raylib", null)]
    [InlineData("a slot raylib never sets holds something", null)]
    [InlineData("the same function for the mouse button and the keys", null)]
    [InlineData("two tables that both fit", null)]
    [InlineData("no table at all", null)]
    public void The_mouse_button_slot_is_found_only_in_a_table_that_is_raylibs_beyond_doubt(string window, int? slot)
    {
        var memory = window switch
        {
            "first in the window" => Window(at: 0),
            "last in the searched memory" => Window(at: 128 - GlfwCallbacks.Count),
            "cut off at the end of the searched memory" => Window(at: 128 - GlfwCallbacks.Count + 1),
            _ => Window(),
        };
        switch (window)
        {
            case "already ours: hooked again over the same window": memory[At + GlfwCallbacks.MouseButton] = Ours; break;
            case "a callback raylib always sets is empty": memory[At + 13] = 0; break;
            case "the mouse button's function is outside raylib": memory[At + GlfwCallbacks.MouseButton] = 0x6000_0000; break;
            // This address is in raylib's range and matches no other entry, so only the slot being
            // filled rules the table out.
            case "a slot raylib never sets holds something": memory[At + 2] = Raylib + 0x99000; break;
            case "the same function for the mouse button and the keys": memory[At + 13] = memory[At + GlfwCallbacks.MouseButton]; break;
            case "two tables that both fit": Window(at: 80).AsSpan(80, GlfwCallbacks.Count).CopyTo(memory.AsSpan(80)); break;
            // Starting at 200, past the 128 slots, writes no callback and leaves only the filler
            // numbers.
            case "no table at all": memory = Window(at: 200); break;
        }
        Assert.Equal(slot, GlfwCallbacks.FindMouseButtonSlot(memory, IsRaylibCode, Ours));
    }
}
