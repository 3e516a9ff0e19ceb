using Avalonia.Media.Imaging;

namespace Gloamreach.App.Controls;

public static class Picture
{
    /// <summary>The decoded picture, which the caller disposes; null when there are no bytes or they are no picture.</summary>
    public static Bitmap? Decode(byte[]? bytes)
    {
        try
        {
            return bytes is null ? null : new Bitmap(new MemoryStream(bytes));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
