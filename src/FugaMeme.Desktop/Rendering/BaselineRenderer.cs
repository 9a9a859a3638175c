using System.Numerics;
using Raylib_cs;
using Camera = FugaMeme.Engine.Rendering.Camera;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="BaselineScene"/> the way a small raylib program would: one camera, a textured plane and one
/// billboard call per picture under an alpha-test shader. The engine's left-handed world is mirrored on x into
/// raylib's right-handed one, so the picture is the engine camera's.
/// </summary>
internal sealed unsafe class BaselineRenderer(TextureCache textures)
{
    const string AlphaTest = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (c.a < 0.5) discard;
            finalColor = c;
        }
        """;

    Shader _shader;
    Model _floor;
    float _floorSize = -1f, _floorTile;

    public void Draw(BaselineScene scene, Camera? camera)
    {
        if (_shader.Id == 0) _shader = Raylib.LoadShaderFromMemory(null, AlphaTest);
        Raylib.ClearBackground(new Raylib_cs.Color(80, 110, 150, 255));
        if (camera == null) return;
        var eye = Mirror(camera.transform.position);
        var view = new Camera3D(eye, eye + Mirror(camera.transform.forward), Mirror(camera.transform.up), camera.fieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);
        Raylib.BeginShaderMode(_shader);
        if (scene.floorTexture != null)
        {
            PrepareFloor(scene);
            var floorTexture = textures.Get(scene.floorTexture);
            Raylib.SetMaterialTexture(ref _floor.Materials[0], MaterialMapIndex.Albedo, floorTexture);
            Raylib.DrawModel(_floor, Mirror(scene.floorCentre), 1f, Raylib_cs.Color.White);
        }
        foreach (var (centre, size, picture) in scene.pictures)
            Raylib.DrawBillboard(view, textures.Get(picture), Mirror(centre), size, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndMode3D();
    }

    /// <summary>A plane of the scene's size with its texture coordinates repeating every tile.</summary>
    void PrepareFloor(BaselineScene scene)
    {
        if (scene.floorSize == _floorSize && scene.floorTile == _floorTile) return;
        if (_floorSize >= 0f) Raylib.UnloadModel(_floor);
        var mesh = Raylib.GenMeshPlane(scene.floorSize, scene.floorSize, 1, 1);
        float repeat = scene.floorSize / scene.floorTile;
        for (int i = 0; i < mesh.VertexCount * 2; i++) mesh.TexCoords[i] *= repeat;
        Rlgl.UpdateVertexBuffer(mesh.VboId[1], mesh.TexCoords, mesh.VertexCount * 2 * sizeof(float), 0);
        _floor = Raylib.LoadModelFromMesh(mesh);
        _floor.Materials[0].Shader = _shader;
        (_floorSize, _floorTile) = (scene.floorSize, scene.floorTile);
    }

    static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    public void Unload()
    {
        if (_floorSize >= 0f) Raylib.UnloadModel(_floor);
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        _floorSize = -1f;
        _shader = default;
    }
}
