/*
 * Makes batches on demand for a texture and shader pair, one for each queue offset, each drawing
 * with its own copy of a shared base material. SpriteManager.GetGroup fetches them through
 * GetBatch. Once IsDestroyed holds, the manager calls Destroy and replaces or forgets the group.
 */
using Quorrel.Client.Batches;

namespace Quorrel.Client.UI.WorldSprites;

public sealed partial class SpriteManager
{
    /// <summary>The batches of one texture and one shader, by their offset in the render queue.</summary>
    private sealed class MaterialGroup(Shader? shader, Texture? texture)
    {
        private readonly Material baseMaterial = new(shader) { Name = texture?.Name ?? "", MainTexture = texture };
        private readonly CompactArray<RectsGroup> groups = new();

        /// <summary>Whether a scene load has taken all batches, or a restart the texture or the shader.</summary>
        public bool IsDestroyed =>
            !HasLiveBatch() || texture is { IsAlive: false } || shader is { IsAlive: false };

        public RectsGroup GetBatch(int queueOffset)
        {
            // The offset is the index, so gaps are padded with null: asking an empty group for
            // offset 2 adds three entries and fills the last.
            while (groups.Count <= queueOffset)
            {
                groups.Add(null);
            }

            return groups[queueOffset].OrNull() ?? (groups[queueOffset] = CreateBatch(queueOffset));
        }

        public void Destroy()
        {
            baseMaterial.OrNull()?.Destroy();
            while (!groups.IsEmpty)
            {
                groups.RemoveLast().OrNull()?.Destroy();
            }
        }

        private RectsGroup CreateBatch(int queueOffset)
        {
            var material = new Material(baseMaterial) { RenderQueue = baseMaterial.RenderQueue + queueOffset };
            return RectsGroup.Create(material, destroyMaterial: true, hasUv: true, hasColor: true, hasUv2: false);
        }

        /// <summary>
        /// False before the first GetBatch too, so a new group counts as destroyed until it has
        /// made a batch.
        /// </summary>
        private bool HasLiveBatch()
        {
            for (int offset = 0; offset < groups.Count; offset++)
            {
                if (groups[offset].Exists())
                {
                    return true;
                }
            }

            return false;
        }
    }
}
