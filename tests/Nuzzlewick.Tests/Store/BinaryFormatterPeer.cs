/*
 * Turns objects into BinaryFormatter bytes and back, entirely in memory, with an optional binder
 * that changes the type names written.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Nuzzlewick.Tests.Store;

/// <summary>The compatibility BinaryFormatter, used only on bytes these tests make.</summary>
public static class BinaryFormatterPeer
{
    public static byte[] Serialize(object value, SerializationBinder? binder = null)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, value);
        return stream.ToArray();
    }

    /// <summary>
    /// Reads without a binder, so the type names in the bytes must match types that can be loaded
    /// here.
    /// </summary>
    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(stream);
    }

    /// <summary>Writes every type under the name of <paramref name="target"/>.</summary>
    public sealed class RenameTo(Type target) : SerializationBinder
    {
        /// <summary>
        /// Ignores which type is asked about, so several different types in one object graph would
        /// end up under the same name.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = target.Assembly.FullName;
            typeName = target.FullName;
        }

        /// <summary>
        /// Null leaves the lookup to the formatter's default; this binder matters only for writing.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => null;
    }
}
