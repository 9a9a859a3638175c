/*
 * Checks the camera's geometry and selection: projection to the screen and back, rays, frustum
 * culling, the choice of Camera.main and the effect of the quality level on the far distance. Each
 * test first creates a new world, so cameras from other tests cannot be found, and then places a
 * camera by a position and a point to look at. Expected screen values rest on the default 1280 ×
 * 720 screen, whose centre is (640, 360).
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The tag makes this camera the preferred Camera.main. A world must exist first, because the
    /// object is created in it.
    /// </summary>
    static Camera MakeCamera(Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    // The screen is 1280 × 720 until a backend reports otherwise; a camera at the origin looks along +z.
    [Theory]
    [InlineData(3f, 0f, 10f, 1, 0)]   // +x is on the right: the engine is left-handed
    [InlineData(-3f, 0f, 10f, -1, 0)]
    [InlineData(0f, 3f, 10f, 0, 1)]   // +y is up (screen y grows upwards)
    [InlineData(0f, -3f, 10f, 0, -1)]
    public void World_axes_land_on_the_expected_side_of_the_screen(float x, float y, float z, int side, int vertical)
    {
        World.Create(1);
        var cam = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var p = cam.WorldToScreenPoint(new Vector3(x, y, z));
        // Rounding to three decimals turns tiny float errors into zero, so a point on the axis
        // gives sign 0 instead of a random side.
        Assert.Equal(side, Math.Sign(MathF.Round(p.X - 640f, 3)));
        Assert.Equal(vertical, Math.Sign(MathF.Round(p.Y - 360f, 3)));
        // The third component is the distance along the view direction in world units, not a depth
        // between 0 and 1.
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void A_turned_camera_still_sees_its_own_right_on_the_right()
    {
        World.Create(1);
        var cam = MakeCamera(new Vector3(5, 2, 5), new Vector3(-3, 0, 1));
        // The point is built from the camera's own axes, 8 ahead and 2 to the right, so a mirrored
        // view would put it left of the centre.
        var right = cam.transform.position + cam.transform.forward * 8f + cam.transform.right * 2f;
        Assert.True(cam.WorldToScreenPoint(right).X > 640f);
    }

    [Fact]
    public void Screen_points_and_rays_invert_the_projection()
    {
        World.Create(1);
        var cam = MakeCamera(new Vector3(1, 4, -6), new Vector3(0, 1, 3));
        cam.fieldOfView = 50f;
        var world = new Vector3(2.5f, 0.7f, 4f);
        var screen = cam.WorldToScreenPoint(world);
        // The depth kept in screen.Z is what lets a single world point be recovered; X and Y alone
        // fix only a ray.
        Assert.True(Vector3.Distance(world, cam.ScreenToWorldPoint(screen)) < 1e-3f);

        var ray = cam.ScreenPointToRay(screen);
        var toPoint = Vector3.Normalize(world - ray.origin);
        // For unit vectors, a dot product above 0.99999 means they differ by less than about a
        // quarter of a degree.
        Assert.True(Vector3.Dot(toPoint, ray.direction) > 0.99999f);
        // The ray starts on the near plane, not at the camera's position, so its origin lies
        // nearClipPlane ahead along forward.
        Assert.Equal(cam.nearClipPlane, Vector3.Dot(ray.origin - cam.transform.position, cam.transform.forward), 3);

        var centre = cam.ScreenPointToRay(new Vector3(640, 360, 0));
        Assert.True(Vector3.Dot(centre.direction, cam.transform.forward) > 0.99999f);
    }

    [Fact]
    public void The_frustum_keeps_what_is_in_view_and_drops_what_is_behind_beside_or_beyond()
    {
        World.Create(1);
        var cam = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        cam.farClipPlane = 100f;
        var f = cam.frustum;
        var one = Vector3.One;
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, 10), one)));
        Assert.True(f.Intersects(new Bounds(new Vector3(0, 0, -0.5f), new Vector3(2, 2, 2)))); // straddles the near plane
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 0, -10), one)));
        // This box is centred 40 to the side and only 10 ahead, about 76 degrees off the view
        // axis.
        Assert.False(f.Intersects(new Bounds(new Vector3(40, 0, 10), one)));
        Assert.False(f.Intersects(new Bounds(new Vector3(0, 0, 150), one)));
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_MainCamera_or_else_the_first_enabled()
    {
        World.Create(1);
        var other = new GameObject("Other").AddComponent<Camera>();
        Assert.Same(other, Camera.main);
        // The tagged camera is created second, so it wins by its tag and not by its order.
        var main = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.Same(other, Camera.main);
        // Deactivating the object rules its camera out just as clearing enabled does, which leaves
        // no candidate and gives null.
        other.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void The_quality_level_shortens_the_drawn_distance()
    {
        World.Create(1);
        var cam = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        cam.farClipPlane = 200f;
        // The quality level is shared by all tests, so it is saved here and restored in the
        // finally block.
        int before = QualitySettings.GetQualityLevel();
        try
        {
            QualitySettings.SetQualityLevel(0);
            Assert.True(cam.effectiveFarClipPlane < 200f);
            // At 190 the box is within the farClipPlane of 200, so only the shortened distance can
            // exclude it: culling uses the effective value.
            Assert.False(cam.frustum.Intersects(new Bounds(new Vector3(0, 0, 190), Vector3.One)));
            QualitySettings.SetQualityLevel(2);
            Assert.Equal(200f, cam.effectiveFarClipPlane);
            Assert.Equal(["Low", "Medium", "High"], QualitySettings.names);
        }
        finally { QualitySettings.SetQualityLevel(before); }
    }
}
