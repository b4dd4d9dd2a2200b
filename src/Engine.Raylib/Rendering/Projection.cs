using System.Numerics;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Matrices in the layout Raylib reads (column vectors, so the transpose of System.Numerics' row-vector form),
/// with OpenGL's depth range of -1 to 1.
/// </summary>
static class Projection
{
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0f, 0f, -(right + left) / (right - left),
        0f, 2f / (top - bottom), 0f, -(top + bottom) / (top - bottom),
        0f, 0f, -2f / (far - near), -(far + near) / (far - near),
        0f, 0f, 0f, 1f);

    /// <summary>The same projection with its depth squeezed into the front hundredth, so that it draws over a depth buffer already filled.</summary>
    public static Matrix4x4 InFront(Matrix4x4 m)
    {
        m.M31 = m.M31 * 0.01f - 0.99f * m.M41;
        m.M32 = m.M32 * 0.01f - 0.99f * m.M42;
        m.M33 = m.M33 * 0.01f - 0.99f * m.M43;
        m.M34 = m.M34 * 0.01f - 0.99f * m.M44;
        return m;
    }

    public static Matrix4x4 View(in CameraView camera)
    {
        var up = camera.Up.LengthSquared() > 0f ? camera.Up : Vector3.UnitY;
        var target = camera.Target == camera.Position ? camera.Position + Vector3.UnitZ : camera.Target;
        return Matrix4x4.Transpose(Matrix4x4.CreateLookAt(camera.Position, target, up));
    }

    public static Matrix4x4 Model(in Matrix4x4 rowVectorWorld) => Matrix4x4.Transpose(rowVectorWorld);
}
