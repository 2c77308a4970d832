namespace GubboRun.Game;

public partial class MeshCombiner
{
    [Flags]
    public enum CombineFlags
    {
        None = 0,
        Dummy = 1,
        Done = 2,
        IncludeInactiveMeshes = 4,

        /// <summary>Report meshes whose colours do not match their vertices in number.</summary>
        IncludeColor = 8,
        KeepRenderersEnabledAfterCombine = 16,
        DestroyRenderersAfterCombine = 32,
    }

    /// <summary>One request: the meshes under a parent, and any that were added by position, grouped by material.</summary>
    public class CombineGroupList(Transform parent)
    {
        public List<CombineGroup> listGroups = new(5);
        public Transform Parent = parent;
        public int Id;
        public int totalVertsAllGroups;
        public MeshCombiner? meshCombiner;
        public CombineFlags flags;

        /// <summary>A request cannot be reopened: setting this to anything ends it.</summary>
        public bool Done
        {
            get => flagCheck(CombineFlags.Done);
            set
            {
                flagSet(CombineFlags.Done, true);
                meshCombiner = null;
            }
        }

        public bool flagCheck(CombineFlags flag) => (flags & flag) == flag;

        public void flagSet(CombineFlags flag, bool enable) => flags = enable ? flags | flag : flags & ~flag;

        /// <summary>The group of a material. The parent matters only when the group is new.</summary>
        public CombineGroup GetGroup(Material material, Transform parent)
        {
            foreach (var group in listGroups)
            {
                if (group.Material == material && group.FirstOneIsParent != 1)
                    return group;
            }

            var created = new CombineGroup(parent, material);
            listGroups.Add(created);
            return created;
        }
    }

    /// <summary>The meshes of a request that share a material and the parent of their outputs.</summary>
    public class CombineGroup(Transform parent, Material material)
    {
        public Material Material = material;
        public List<SourceMeshData> ListSourceMeshData = new(10);
        public int TotalTris;
        public int TotalVerts;
        public MeshData[] MeshDatas = [];
        public List<MeshCombineOutput> ListOutput = new(1);
        public Transform ParentTransform = parent;
        public Matrix4x4 ParentW2l = parent.WorldToLocal;

        /// <summary>1 for the group of a moving object, which no other mesh may join.</summary>
        public byte FirstOneIsParent;

        public void Init(int countMeshes) => MeshDatas = new MeshData[countMeshes];

        public void Add(MeshRenderer renderer) =>
            ListSourceMeshData.Add(new SourceMeshData { Mesh = renderer.Mesh, SourceRenderer = renderer, Transform = renderer.Transform });
    }

    /// <summary>A mesh to merge, placed by its transform or, when it has none, by a matrix.</summary>
    public class SourceMeshData
    {
        public Vector3 Position;
        public Mesh? Mesh;
        public Renderer? SourceRenderer;
        public Transform? Transform;
        public Matrix4x4 LocalToWorldMatrix = Matrix4x4.Identity;
    }

    /// <summary>All that the worker needs of a mesh. A channel that the mesh lacks is empty, as is all of a missing mesh.</summary>
    public readonly struct MeshData(Mesh? mesh, Matrix4x4 localToWorld)
    {
        public readonly Mesh? Mesh = mesh;
        public readonly Bounds bounds = mesh?.Bounds ?? default;
        public readonly int[] Tris = mesh?.Triangles ?? [];
        public readonly Vector3[] Vertices = mesh?.Vertices ?? [];
        public readonly Vector3[] Normals = mesh?.Normals ?? [];
        public readonly Color32[] Colors = mesh?.Colors ?? [];
        public readonly Vector4[] Tangents = mesh?.Tangents ?? [];
        public readonly Vector2[] Uv1 = mesh?.Uv1 ?? [];
        public readonly Vector2[] Uv2 = mesh?.Uv2 ?? [];
        public readonly Vector2[] Uv3 = mesh?.Uv3 ?? [];
        public readonly Vector2[] Uv4 = mesh?.Uv4 ?? [];
        public readonly Vector2[] Uv5 = mesh?.Uv5 ?? [];
        public readonly int VertexCount = mesh?.VertexCount ?? 0;
        public readonly Matrix4x4 L2w = localToWorld;
    }

    /// <summary>One merged mesh, in the space of its group's parent.</summary>
    public class MeshCombineOutput
    {
        public Matrix4x4 W2l;
        public Transform? ParentTransform;
        public int VertexCount;
        public int TriangleIndiceCount;
        public Mesh? GeneratedMesh;
        public List<int> ListMeshIndexesToCombine = new(10);
        public bool HasColors;
        public bool HasTangents;

        /// <summary>Bit k is set when a source has texture set k.</summary>
        public int HasUv;
        public Math3D.BoundsCalculator boundsCalculator;
        public Vector3[] Verts = [];
        public Vector3[] Normals = [];
        public Vector4[]? Tangents;
        public Color32[]? Colors;
        public Vector2[] Uv1 = [];
        public Vector2[]? Uv2;
        public Vector2[]? Uv3;
        public Vector2[]? Uv4;
        public Vector2[]? Uv5;
        public int[] Tris = [];
        public volatile bool Done;

        public MeshCombineOutput() => boundsCalculator.ResetBounds();
    }
}
