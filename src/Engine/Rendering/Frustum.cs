using System.Numerics;

namespace CounterDays.Engine;

/// <summary>The six planes of what a camera sees, for dropping meshes that cannot show before they reach the backend.</summary>
public readonly struct Frustum
{
    // Planes face inward: a point p is inside when Dot(Normal, p) + D >= 0 for all six.
    readonly Plane m_Left, m_Right, m_Bottom, m_Top, m_Near, m_Far;

    Frustum(Matrix4x4 m)
    {
        // Rows of clip space read off the columns of a row-vector view-projection (z from 0 to w).
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        m_Left = PlaneOf(w + x);
        m_Right = PlaneOf(w - x);
        m_Bottom = PlaneOf(w + y);
        m_Top = PlaneOf(w - y);
        m_Near = PlaneOf(z);
        m_Far = PlaneOf(w - z);
    }

    /// <summary>The frustum of a camera drawn into a picture of the given width over height.</summary>
    public static Frustum Of(in CameraView camera, float aspect)
    {
        float near = camera.Near > 0f ? camera.Near : 0.1f;
        float far = camera.Far > near ? camera.Far : 200f;
        var up = camera.Up.LengthSquared() > 0f ? camera.Up : Vector3.UnitY;
        var target = camera.Target == camera.Position ? camera.Position + Vector3.UnitZ : camera.Target;
        var view = Matrix4x4.CreateLookAt(camera.Position, target, up);
        var projection = camera.Orthographic
            ? Matrix4x4.CreateOrthographic(camera.OrthographicSize * 2f * aspect, camera.OrthographicSize * 2f, near, far)
            : Matrix4x4.CreatePerspectiveFieldOfView((camera.FieldOfView > 0f ? camera.FieldOfView : 60f) * MathF.PI / 180f, aspect, near, far);
        return new Frustum(view * projection);
    }

    /// <summary>Whether any of the box may be seen (boxes near a corner may pass though outside).</summary>
    public bool Intersects(in Bounds box)
    {
        var c = box.Center;
        var e = box.Size * 0.5f;
        return Inside(m_Left, c, e) && Inside(m_Right, c, e) && Inside(m_Bottom, c, e)
            && Inside(m_Top, c, e) && Inside(m_Near, c, e) && Inside(m_Far, c, e);
    }

    static bool Inside(in Plane p, Vector3 center, Vector3 extents) =>
        Vector3.Dot(p.Normal, center) + p.D + Vector3.Dot(Vector3.Abs(p.Normal), extents) >= 0f;

    static Plane PlaneOf(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
