using System.Globalization;
using System.Text;

namespace Zulos.Shell;

/// <summary>The character slots as saved: "id-True;" for a locked slot, "id-False;" for an open one, in slot order.</summary>
public static class SlotsText
{
    public static string Write(IEnumerable<(int slotID, bool isLocked)> slots)
    {
        var text = new StringBuilder();
        foreach ((int slotID, bool isLocked) in slots)
        {
            text.Append(CultureInfo.InvariantCulture, $"{slotID}-{(isLocked ? "True" : "False")};");
        }
        return text.ToString();
    }

    /// <summary>The slots of a slot text in order; a piece that is not an id and a flag is skipped.</summary>
    public static List<(int slotID, bool isLocked)> Read(string? text)
    {
        var slots = new List<(int slotID, bool isLocked)>();
        if (string.IsNullOrEmpty(text))
        {
            return slots;
        }
        // Empty pieces are skipped rather than only the last one, so a text missing its final ";" keeps its last slot.
        foreach (string piece in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = piece.Split('-');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int slotID)
                && bool.TryParse(parts[1], out bool isLocked))
            {
                slots.Add((slotID, isLocked));
            }
        }
        return slots;
    }
}
