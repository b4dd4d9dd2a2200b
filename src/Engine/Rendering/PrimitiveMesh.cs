namespace CounterDays.Engine;

/// <summary>
/// The meshes the renderer knows. Each fills the unit cube [-0.5, 0.5]³ of its object's space (the cylinder, cone
/// and capsule stand along Y; the quad lies in the XY plane facing -Z); the object's scale gives the real size.
/// </summary>
public enum PrimitiveMesh { Box, RoundedBox, Cylinder, Cone, Sphere, Capsule, Quad }
