using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Zelvorin.Desktop.Hosting;
using Zelvorin.Desktop.Rendering;

// The floor the game's window is measured against: Raylib-cs alone, the same 540x960 window, a scene of the same
// kind and size as a screen of the game (lit boxes, cylinders and spheres, rounded panels, icons, text), nothing
// else. Options: --frames N (default 600), --fps N (0: no limiter, the default), --msaa on|off (default on),
// --stats is accepted and ignored (the figures are always printed).
var frames = 600L;
var fps = 0;
var msaa = true;
for (var i = 0; i + 1 < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = long.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--fps": fps = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = args[++i] == "on"; break;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
Raylib.InitWindow(540, 960, "floor");
Raylib.SetTargetFPS(0);

var shader = new LitShader();
shader.SetLightDirection(new Vector3(-0.45f, 1f, 0.6f));
shader.SetPerDraw(lit: true, Vector2.One, Vector2.Zero);
var material = Raylib.LoadMaterialDefault();
material.Shader = shader.Shader;
var box = Raylib.GenMeshCube(1f, 1f, 1f);
var cylinder = Raylib.GenMeshCylinder(0.5f, 1f, 24);
var sphere = Raylib.GenMeshSphere(0.5f, 16, 24);
var iconImage = Raylib.GenImageChecked(128, 128, 16, 16, Color.Gold, Color.Orange);
var icon = Raylib.LoadTextureFromImage(iconImage);
Raylib.UnloadImage(iconImage);
Raylib.GenTextureMipmaps(ref icon);
Raylib.SetTextureFilter(icon, TextureFilter.Trilinear);
var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "DejaVuSans-Bold.ttf"), 48, null, 0);
var camera = new Camera3D(new Vector3(0f, 6f, 14f), new Vector3(0f, 2f, 0f), Vector3.UnitY, 45f, CameraProjection.Perspective);

var clock = new FrameClock { TargetFps = fps };
for (long frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    clock.BeginFrame();
    // No game to tick: the frame's own work is its drawing, as in the game's window.
    clock.MarkTicked();
    var t = (float)Raylib.GetTime();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(120, 170, 230, 255));
    Raylib.BeginMode3D(camera);
    for (var i = 0; i < 26; i++)
    {
        var position = new Vector3(i % 6 * 1.6f - 4f, i / 6 * 1.4f, -(i % 3));
        FloorScene.Draw(box, material, position, new Vector3(1.4f, 0.3f, 1f), t + i, FloorScene.Tint(i));
    }
    for (var i = 0; i < 12; i++)
        FloorScene.Draw(cylinder, material, new Vector3(i % 4 * 2f - 3f, 5.5f + i / 4 * 0.2f, 1f), new Vector3(0.5f, 1.2f, 0.5f), t * 0.5f, FloorScene.Tint(i + 3));
    FloorScene.Draw(sphere, material, new Vector3(-2f, 3f, 2f), Vector3.One, t, Color.White);
    FloorScene.Draw(sphere, material, new Vector3(2f, 3f, 2f), Vector3.One, -t, Color.Red);
    Raylib.EndMode3D();

    for (var i = 0; i < 10; i++)
        Raylib.DrawRectangleRounded(new Rectangle(30 + i % 2 * 250, 80 + i / 2 * 170, 230, 120), 0.3f, 12, new Color(255, 255, 255, 200));
    for (var i = 0; i < 8; i++)
        Raylib.DrawTexturePro(icon, new Rectangle(0, 0, 128, 128), new Rectangle(40 + i * 60, 880, 48, 48), Vector2.Zero, 0f, Color.White);
    for (var line = 0; line < 5; line++)
        Raylib.DrawTextEx(font, FloorScene.Line(line), new Vector2(50, 100 + line * 170), 30, 1, Color.DarkBlue);
    clock.MarkDrawn();
    Raylib.EndDrawing();
    clock.EndFrame();
}

foreach (var line in clock.Lines()) Console.WriteLine(line);
Raylib.UnloadFont(font);
Raylib.UnloadTexture(icon);
shader.Dispose();
Raylib.CloseWindow();
return 0;
