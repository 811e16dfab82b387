/*
 * Measures how fast plain raylib calls draw the match's first frame. Run opens an unthrottled
 * window, builds an offline match of four seats just to copy one BaselineScene from it, then draws
 * that snapshot in a loop while FrameStats collects the time between frames. It ends with one
 * BenchLine on the output and the result 0, or with a logged error and 1 when the window closes
 * early.
 */
using System.Diagnostics;
using Ludo.Desktop.Rendering;
using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Game.Scenes;
using Raylib_cs;

namespace Ludo.Desktop.Hosting;

/// <summary>The yardstick for the game's frame: the same meshes at the same places as the match's first frame, drawn
/// with plain raylib calls (one Lambert shader, one draw per shape, raylib's default font for the labels) and no engine
/// in the loop. Quality 2 adds the same edge smoothing pass, quality 3 an MSAA window under it (the game multisamples an image of its own there).</summary>
public sealed class BaselineBench(int frames, int quality, int width, int height, DevLog log, TextWriter output)
{
    public int Run()
    {
        var profile = QualityProfile.For(quality);
        // Comes first because meshes and shaders need the window's graphics context. The using
        // locals are disposed in reverse order, so the smoothing pass, target and meshes go before
        // the window.
        using var window = GameWindow.Open(width, height, unthrottled: true, profile.Multisample);
        var world = new World(GameScenes.CreateCatalog());
        GameScenes.StartOfflineMatch(world, 4);
        world.Tick(0);
        using var meshes = new MeshLibrary(log);
        var scene = BaselineScene.Take(world, meshes, width, height);
        var shader = Raylib.LoadShaderFromMemory(BaselineShaderSource.Vertex, BaselineShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("The baseline shader did not compile; raylib's reasons are in the log just before this.");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), scene.LightDirection, ShaderUniformDataType.Vec3);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        using var target = new SceneTarget();
        using var smoothing = profile.EdgeSmoothing ? new EdgeSmoothing() : null;
        log.Info($"Baseline at quality {quality}: {scene.Shapes.Count} shapes, {scene.Triangles} triangles, {scene.Texts.Count} labels, MSAA {window.HasMultisample}.");
        var stats = new FrameStats(frames);
        var clock = Stopwatch.StartNew();
        var firstFrameMs = 0.0;
        while (stats.Intervals < frames && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            if (smoothing == null)
            {
                DrawShapes(scene, material);
            }
            else
            {
                target.Fit(width, height);
                // A multisampled window has to be drawn into directly and then copied, so that the
                // smoothing pass can read the result as a texture. Otherwise the shapes go
                // straight into the target.
                if (window.HasMultisample)
                {
                    DrawShapes(scene, material);
                    target.CopyFromWindow();
                }
                else
                {
                    target.Begin();
                    DrawShapes(scene, material);
                    target.End();
                }
                smoothing.Draw(target.Texture);
            }
            // Drawn after the smoothing pass, so that it neither softens the labels nor covers
            // them.
            foreach (var text in scene.Texts) Raylib.DrawText(text.Words, text.X, text.Y, text.Size, text.Colour);
            Raylib.EndDrawing();
            stats.Stamp(clock.Elapsed.TotalSeconds);
            // An interval needs two stamps, so the count is still 0 after the first frame; N
            // intervals take N + 1 frames.
            if (stats.Intervals == 0) firstFrameMs = BenchGoal.MsSinceProcessStart();
        }
        Raylib.UnloadShader(shader);
        if (stats.Intervals < frames)
        {
            log.Error($"The window closed after {stats.Intervals} of {frames} baseline frames; no figures.");
            return 1;
        }
        using var process = Process.GetCurrentProcess();
        output.WriteLine(new BenchLine(stats.Intervals, stats.MeanMs, stats.PercentileMs(0.99), firstFrameMs, process.WorkingSet64 / (1024.0 * 1024.0), quality));
        return 0;
    }

    private static unsafe void DrawShapes(BaselineScene scene, Material material)
    {
        Raylib.ClearBackground(scene.Sky);
        Raylib.BeginMode3D(RaylibCamera.Placeholder);
        // BeginMode3D loads matrices from the placeholder camera, so the snapshot's own must be
        // set after it and before DrawMesh, which reads the current ones.
        Rlgl.SetMatrixProjection(scene.Projection);
        Rlgl.SetMatrixModelView(scene.View);
        Rlgl.DisableBackfaceCulling();
        foreach (var shape in scene.Shapes)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = shape.Colour;
            Raylib.DrawMesh(shape.Mesh, material, shape.Model);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }
}
