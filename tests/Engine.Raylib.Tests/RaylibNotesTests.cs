namespace Quirvel.Engine.Raylib.Tests;

public sealed class RaylibNotesTests
{
    [Theory]
    // Raylib's own words for a start it does not stop after, whenever they come.
    [InlineData("GLFW: Failed to initialize GLFW", false, true)]
    [InlineData("GLFW: Failed to initialize Window", false, true)]
    // While the window is made, the windowing library's "cannot be done here" codes.
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true, true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true, true)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to open display :93", true, true)]
    [InlineData("GLFW: Error: 65545 Description: GLX: Failed to find a suitable GLXFBConfig", true, true)]
    // Later, the same codes are the library's business (a clipboard it cannot reach, say).
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to convert selection to string", false, false)]
    // A feature a platform lacks (a Wayland window's position) is no failure to make the window.
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", true, false)]
    [InlineData("GLFW: Error: 65539 Description: Invalid window attribute 0x0002000D", true, false)]
    [InlineData("TEXTURE: [ID 3] Texture loaded successfully (1024x1024 | R8G8B8A8 | 11 mipmaps)", true, false)]
    [InlineData("GLFW: Error: garbled", true, false)]
    public void A_window_that_is_not_coming_is_told_from_raylibs_notes(string note, bool opening, bool noWindow)
    {
        Assert.Equal(noWindow, RaylibNotes.MeansNoWindow(note, opening));
    }

    [Theory]
    [InlineData(":93", "GLFW: Error: 65542 Description: GLX: GLX extension not found", "Could not open a window on the display ':93' (GLX: GLX extension not found).")]
    [InlineData(null, "GLFW: Failed to initialize Window", "Could not open a window (GLFW: Failed to initialize Window).")]
    public void The_last_line_says_where_and_why(string? display, string note, string line)
    {
        Assert.Equal(line, RaylibNotes.FailureLine(display, note));
    }
}
