/*
 * Names the shapes whose shared meshes Primitives.Get builds and hands out.
 */
namespace FugaMeme.Engine.Rendering;

public enum PrimitiveType { Cube, Plane, Quad, Sphere, Cylinder, Capsule }
