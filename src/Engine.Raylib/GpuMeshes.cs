using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;
using NativeMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// The GPU copies of engine meshes, one native mesh per sub-mesh. A mesh is uploaded once; later changes update
/// the changed buffers in place. A mesh marked dynamic is uploaded as dynamic with room to grow, so that a
/// changing vertex count (particles) updates the front of its buffers and draws that many triangles; other
/// meshes whose sizes change are uploaded again. Copies of disposed meshes, and of meshes no camera has drawn for
/// a while, are unloaded (a resting mesh keeps its entry a while longer); the rest when the pass is disposed.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private const int MaxVertices = ushort.MaxValue + 1;
    private const int UnusedFramesBeforeUnload = 300;
    // A mesh unloaded for resting keeps its entry this much longer: the lure's hooks and the reel's crank rest
    // between casts and come back, and uploading them again into their own entry makes no garbage.
    private const int RestingFramesBeforeForget = 60 * 60 * 5;

    private readonly Dictionary<Mesh, Entry> _entries = new(EntryRoom, ReferenceEqualityComparer.Instance);
    // Room for a scene's meshes, and entries made ahead with room for one to three parts: an effect's particle
    // mesh is first drawn at its first play, in a running frame.
    private const int EntryRoom = 512;
    private const int EntriesAhead = 256;
    // Both made with room for a scene's worth of unloads at once: their first unload comes late in a scene's
    // play (after 300 frames unused), and growing from nothing then would make garbage in a running frame.
    private readonly List<Mesh> _stale = new(UnloadRoom);
    // Entries of unloaded copies, used again: an effect's particle mesh that rested a while comes back each play.
    private readonly List<Entry> _spare = new(EntriesAhead + UnloadRoom);
    private const int UnloadRoom = 64;
    private readonly HashSet<Mesh> _reported = new(ReferenceEqualityComparer.Instance);
    private byte[] _colorScratch = [];
    private ushort[] _indexScratch = [];
    private Vector3[] _vector3Scratch = [];
    private Vector2[] _vector2Scratch = [];
    private Vector4[] _vector4Scratch = [];
    private int _frame;

    public GpuMeshes()
    {
        // Most meshes have one part; a model's few have two or three.
        for (var i = 0; i < EntriesAhead; i++) _spare.Add(Entry.WithSubMeshes(i % 8 == 0 ? 2 : i % 16 == 1 ? 3 : 1));
    }

    private sealed class Entry
    {
        public static Entry WithSubMeshes(int count) => new()
        {
            Parts = new NativeMesh[count],
            IndexCounts = new int[count],
            IndexCapacities = new int[count],
        };

        public NativeMesh[] Parts = [];
        public readonly int[] Versions = new int[Mesh.ChannelCount];
        public int VertexCount;
        public int[] IndexCounts = [];
        public int VertexCapacity;
        public int[] IndexCapacities = [];
        public bool Valid;
        public int LastUsed;
        // The GPU copy was unloaded while the mesh rested; the next use uploads it again into this entry.
        public bool Resting;
    }

    public bool TryGet(Mesh mesh, int subMesh, out NativeMesh native)
    {
        native = default;
        if (mesh.IsDisposed)
        {
            Forget(mesh);
            return false;
        }
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = TakeSpare(mesh.SubMeshCount);
            _entries[mesh] = entry;
            var phases = EngineRuntime.HasCurrent ? EngineRuntime.Current.Phases : null;
            var start = phases?.Begin() ?? 0;
            Upload(mesh, entry);
            phases?.End("mesh uploads", start);
        }
        else if (entry.Resting || !Fits(mesh, entry))
        {
            entry.Resting = false;
            UnloadParts(entry);
            Upload(mesh, entry);
        }
        else
        {
            UpdateChanged(mesh, entry);
        }
        entry.LastUsed = _frame;
        if (!entry.Valid || subMesh >= entry.Parts.Length || entry.Parts[subMesh].VaoId == 0) return false;
        native = entry.Parts[subMesh];
        return true;
    }

    /// <summary>
    /// Once a frame: unloads the copies of disposed meshes and of meshes unused for a while. A resting mesh keeps
    /// its entry, for a while longer, so that its next use makes no new one.
    /// </summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (mesh, entry) in _entries)
        {
            var unused = _frame - entry.LastUsed;
            if (mesh.IsDisposed || unused > UnusedFramesBeforeUnload + RestingFramesBeforeForget) _stale.Add(mesh);
            else if (!entry.Resting && unused > UnusedFramesBeforeUnload)
            {
                UnloadParts(entry);
                entry.Resting = true;
            }
        }
        foreach (var mesh in _stale) Forget(mesh);
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) UnloadParts(entry);
        _entries.Clear();
    }

    private void Forget(Mesh mesh)
    {
        if (!_entries.Remove(mesh, out var entry)) return;
        UnloadParts(entry);
        entry.Resting = false;
        _spare.Add(entry);
    }

    // A spare entry with arrays for that many parts when there is one (its upload then makes nothing), else any.
    private Entry TakeSpare(int subMeshes)
    {
        if (_spare.Count == 0) return new Entry();
        var index = _spare.Count - 1;
        for (var i = _spare.Count - 1; i >= 0; i--)
            if (_spare[i].Parts.Length == subMeshes)
            {
                index = i;
                break;
            }
        var entry = _spare[index];
        _spare[index] = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return entry;
    }

    private static bool Fits(Mesh mesh, Entry entry)
    {
        if (mesh.SubMeshCount != entry.IndexCounts.Length) return false;
        if (!mesh.IsDynamic)
        {
            if (mesh.VertexCount != entry.VertexCount) return false;
            for (var i = 0; i < entry.IndexCounts.Length; i++)
                if (mesh.TriangleData(i).Length != entry.IndexCounts[i]) return false;
            return true;
        }
        if (mesh.VertexCount > entry.VertexCapacity) return false;
        for (var i = 0; i < entry.IndexCapacities.Length; i++)
            if (mesh.TriangleData(i).Length > entry.IndexCapacities[i]) return false;
        return true;
    }

    private static int Room(int count, bool dynamic) =>
        dynamic ? Math.Min(MaxVertices, Math.Max(64, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count))) : count;

    private unsafe void Upload(Mesh mesh, Entry entry)
    {
        var vertexCount = mesh.VertexCount;
        var dynamic = mesh.IsDynamic;
        entry.VertexCount = vertexCount;
        entry.VertexCapacity = Room(vertexCount, dynamic);
        // The entry's arrays are kept when the sub-mesh count is the same (a particle mesh that grew past its room).
        if (entry.Parts.Length != mesh.SubMeshCount)
        {
            entry.IndexCounts = new int[mesh.SubMeshCount];
            entry.IndexCapacities = new int[mesh.SubMeshCount];
            entry.Parts = new NativeMesh[mesh.SubMeshCount];
        }
        for (var c = 0; c < entry.Versions.Length; c++) entry.Versions[c] = mesh.VersionOf((MeshChannel)c);
        entry.Valid = Check(mesh);
        if (!entry.Valid) return;

        var capacity = entry.VertexCapacity;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.TriangleData(s);
            entry.IndexCounts[s] = triangles.Length;
            if (triangles.Length == 0 || vertexCount == 0) continue;
            // Index room is kept in whole triangles; unused room stays zero and is never drawn.
            var indexCapacity = dynamic ? Math.Max(triangles.Length, Room(triangles.Length, true) / 3 * 3) : triangles.Length;
            entry.IndexCapacities[s] = indexCapacity;
            var native = new NativeMesh(capacity, indexCapacity / 3);
            native.AllocVertices();
            native.AllocTexCoords();
            native.AllocTexCoords2();
            native.AllocNormals();
            native.AllocTangents();
            native.AllocColors();
            native.AllocIndices();
            Positions(mesh).CopyTo(new Span<Vector3>(native.Vertices, capacity));
            Uvs(mesh.UvData, vertexCount).CopyTo(new Span<Vector2>(native.TexCoords, capacity));
            Uvs(mesh.Uv2Data, vertexCount).CopyTo(new Span<Vector2>(native.TexCoords2, capacity));
            Normals(mesh).CopyTo(new Span<Vector3>(native.Normals, capacity));
            Tangents(mesh).CopyTo(new Span<Vector4>(native.Tangents, capacity));
            Colors(mesh).CopyTo(new Span<byte>(native.Colors, capacity * 4));
            Indices(triangles).CopyTo(new Span<ushort>(native.Indices, indexCapacity));
            Raylib_cs.Raylib.UploadMesh(ref native, dynamic);
            native.TriangleCount = triangles.Length / 3;
            entry.Parts[s] = native;
        }
    }

    private void UpdateChanged(Mesh mesh, Entry entry)
    {
        var triangleChange = entry.Versions[(int)MeshChannel.Triangles] != mesh.VersionOf(MeshChannel.Triangles);
        if (triangleChange || !entry.Valid)
        {
            var wasValid = entry.Valid;
            entry.Valid = Check(mesh);
            if (entry.Valid && !wasValid)
            {
                // Nothing was uploaded while the mesh was broken.
                UnloadParts(entry);
                Upload(mesh, entry);
                return;
            }
            if (!entry.Valid) return;
        }
        // A dynamic mesh that grew or shrank inside its room: every vertex buffer takes its new front part.
        var resized = mesh.VertexCount != entry.VertexCount;
        entry.VertexCount = mesh.VertexCount;
        for (var s = 0; s < entry.Parts.Length; s++)
        {
            var indices = mesh.TriangleData(s).Length;
            if (indices != entry.IndexCounts[s]) entry.Versions[(int)MeshChannel.Triangles] = -1;
            entry.IndexCounts[s] = indices;
            entry.Parts[s].TriangleCount = indices / 3;
        }
        for (var c = 0; c < entry.Versions.Length; c++)
        {
            var channel = (MeshChannel)c;
            var version = mesh.VersionOf(channel);
            if (entry.Versions[c] == version && !(resized && channel != MeshChannel.Triangles)) continue;
            entry.Versions[c] = version;
            for (var s = 0; s < entry.Parts.Length; s++)
            {
                var part = entry.Parts[s];
                if (part.VaoId == 0) continue;
                switch (channel)
                {
                    case MeshChannel.Positions:
                        Raylib_cs.Raylib.UpdateMeshBuffer(part, NativeMesh.VboIdIndexVertices, Positions(mesh), 0);
                        break;
                    case MeshChannel.Uv:
                        Raylib_cs.Raylib.UpdateMeshBuffer(part, NativeMesh.VboIdIndexTexCoords, Uvs(mesh.UvData, entry.VertexCount), 0);
                        break;
                    case MeshChannel.Uv2:
                        Raylib_cs.Raylib.UpdateMeshBuffer(part, NativeMesh.VboIdIndexTexCoords2, Uvs(mesh.Uv2Data, entry.VertexCount), 0);
                        break;
                    case MeshChannel.Normals:
                        Raylib_cs.Raylib.UpdateMeshBuffer(part, NativeMesh.VboIdIndexNormals, Normals(mesh), 0);
                        break;
                    case MeshChannel.Tangents:
                        Raylib_cs.Raylib.UpdateMeshBuffer(part, NativeMesh.VboIdIndexTangents, Tangents(mesh), 0);
                        break;
                    case MeshChannel.Colors:
                        Raylib_cs.Raylib.UpdateMeshBuffer(part, NativeMesh.VboIdIndexColors, Colors(mesh), 0);
                        break;
                    case MeshChannel.Triangles:
                        Raylib_cs.Raylib.UpdateMeshBuffer(part, NativeMesh.VboIdIndexIndices, Indices(mesh.TriangleData(s)), 0);
                        break;
                }
            }
        }
    }

    /// <summary>A mesh the GPU cannot take (too many vertices, indices out of range) is not drawn; said once.</summary>
    private bool Check(Mesh mesh)
    {
        string? problem = null;
        if (mesh.VertexCount > MaxVertices) problem = $"{mesh.VertexCount} vertices (at most {MaxVertices} a mesh)";
        else
            for (var s = 0; s < mesh.SubMeshCount && problem is null; s++)
                foreach (var index in mesh.TriangleData(s))
                    if ((uint)index >= (uint)mesh.VertexCount)
                    {
                        problem = $"triangle index {index} in sub-mesh {s} with {mesh.VertexCount} vertices";
                        break;
                    }
        if (problem is null)
        {
            _reported.Remove(mesh);
            return true;
        }
        if (_reported.Add(mesh)) Log.Error($"mesh '{mesh.Name}' is not drawn: {problem}");
        return false;
    }

    private static ReadOnlySpan<Vector3> Positions(Mesh mesh) => mesh.PositionData;

    private ReadOnlySpan<Vector2> Uvs(ReadOnlySpan<Vector2> data, int count) =>
        data.Length == count ? data : Zeros(ref _vector2Scratch, count);

    private ReadOnlySpan<Vector3> Normals(Mesh mesh)
    {
        var data = mesh.NormalData;
        if (data.Length == mesh.VertexCount) return data;
        var span = Scratch(ref _vector3Scratch, mesh.VertexCount);
        span.Fill(Vector3.UnitY);
        return span;
    }

    private ReadOnlySpan<Vector4> Tangents(Mesh mesh)
    {
        var data = mesh.TangentData;
        if (data.Length == mesh.VertexCount) return data;
        var span = Scratch(ref _vector4Scratch, mesh.VertexCount);
        span.Fill(new Vector4(1f, 0f, 0f, 0f));
        return span;
    }

    private ReadOnlySpan<byte> Colors(Mesh mesh)
    {
        var count = mesh.VertexCount;
        var bytes = Scratch(ref _colorScratch, count * 4);
        var data = mesh.ColorData;
        if (data.Length != count)
        {
            bytes.Fill(255);
            return bytes;
        }
        for (var i = 0; i < count; i++)
        {
            var c = data[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[i * 4 + 1] = ToByte(c.G);
            bytes[i * 4 + 2] = ToByte(c.B);
            bytes[i * 4 + 3] = ToByte(c.A);
        }
        return bytes;
    }

    private ReadOnlySpan<ushort> Indices(ReadOnlySpan<int> triangles)
    {
        var span = Scratch(ref _indexScratch, triangles.Length);
        for (var i = 0; i < triangles.Length; i++) span[i] = (ushort)triangles[i];
        return span;
    }

    private static Span<T> Zeros<T>(ref T[] buffer, int count)
    {
        var span = Scratch(ref buffer, count);
        span.Clear();
        return span;
    }

    private static Span<T> Scratch<T>(ref T[] buffer, int count)
    {
        if (buffer.Length < count) buffer = new T[Math.Max(count, buffer.Length * 2)];
        return buffer.AsSpan(0, count);
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    private static void UnloadParts(Entry entry)
    {
        for (var s = 0; s < entry.Parts.Length; s++)
        {
            if (entry.Parts[s].VaoId != 0) Raylib_cs.Raylib.UnloadMesh(entry.Parts[s]);
            entry.Parts[s] = default;
            entry.IndexCounts[s] = 0;
            entry.IndexCapacities[s] = 0;
        }
        entry.VertexCount = -1;
        entry.VertexCapacity = 0;
    }
}
