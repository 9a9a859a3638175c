/*
 * Writes vectors and quaternions as consecutive floats, in the X, Y, Z(, W) order that
 * MessageReader.Vector and MessageReader.Rotation read back.
 */
using System.Numerics;
using LiteNetLib.Utils;

namespace FugaMeme.Protocol;

/// <summary>The few shapes that several messages write.</summary>
public static class MessageWriting
{
    public static void Put(this NetDataWriter w, Vector3 v)
    {
        w.Put(v.X); w.Put(v.Y); w.Put(v.Z);
    }

    public static void Put(this NetDataWriter w, Quaternion q)
    {
        w.Put(q.X); w.Put(q.Y); w.Put(q.Z); w.Put(q.W);
    }
}
