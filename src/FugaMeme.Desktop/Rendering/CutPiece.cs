using System.Numerics;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// One convex polygon of a <see cref="PictureCut"/> part: its vertices and indices in the part's mesh, and the
/// corners of its bounding rectangle in the mesh's space, in order round it.
/// </summary>
internal readonly record struct CutPiece(int firstVertex, int vertexCount, int firstIndex, int indexCount, Vector3[] box);
