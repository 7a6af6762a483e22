using System.Numerics;
using Raylib_cs;

namespace PillarPark.Rendering;

// Mesh and sprite renderers: culled to the view, opaque near to far, blended and sprites far to near.
public sealed unsafe partial class RaylibRenderer
{
    int DrawOpaque(Frustum frustum, Vector3 eye, float farthest)
    {
        var count = 0;
        var opaque = 0;
        var meshes = _registry.MeshRenderers;
        Fit(ref _opaque, ref _opaqueKeys, meshes.Count);
        Fit(ref _blended, ref _blendedKeys, meshes.Count);
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!r.Shows) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds) || !ViewCulling.Worth(bounds, eye, farthest)) continue;
            var distance = Vector3.DistanceSquared(eye, bounds.Center);
            if (!r.Material!.Blends)
            {
                _opaque[opaque] = r;
                // By the far side of the bounds: wide ground and merged scenery, which lie under and behind the rest,
                // come after the cars and props that cover parts of them.
                _opaqueKeys[opaque] = MathF.Sqrt(distance) + bounds.Extents.Length();
                opaque++;
                continue;
            }
            _blended[count] = r;
            _blendedKeys[count] = -distance;
            count++;
        }
        // Near to far, so the depth test turns away hidden pixels before they are shaded.
        Array.Sort(_opaqueKeys, _opaque, 0, opaque);
        for (var i = 0; i < opaque; i++)
        {
            DrawMesh(_opaque[i]);
            HandOverEvery(i + 1);
        }
        HandOver();
        Array.Clear(_opaque, 0, opaque);
        return count;
    }

    void DrawBlended(int count)
    {
        Array.Sort(_blendedKeys, _blended, 0, count);
        for (var i = 0; i < count; i++)
        {
            DrawMesh(_blended[i]);
            HandOverEvery(i + 1);
        }
        Array.Clear(_blended, 0, count);
    }

    void DrawMesh(MeshRenderer r)
    {
        var m = r.Material!;
        var texture = m.MainTexture == null ? _white : _cache.Get(m.MainTexture);
        // Only surfaces inside the sun's map that some caster's shadow can reach take the shadow tap.
        var shadowed = r.ReceiveShadows && _shadowArea is { } area && area.Intersects(r.WorldBounds)
            && _casters.MayShade(r.WorldBounds, _sunDirection);
        _lit.SetSurface(texture, m.Color, new Vector4(m.TextureTiling, m.TextureOffset.X, m.TextureOffset.Y), m.Unlit, shadowed);
        Raylib.DrawMesh(_cache.Get(r.Mesh!), _lit.Material, GlMath.ToLibrary(r.Transform.LocalToWorld));
    }

    void DrawSprites(Frustum frustum, Vector3 eye)
    {
        var count = 0;
        var sprites = _registry.SpriteRenderers;
        Fit(ref _sprites, ref _spriteKeys, sprites.Count);
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!s.Shows) continue;
            var bounds = s.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            _sprites[count] = s;
            // Sorting order first, then far to near within an order.
            _spriteKeys[count] = s.SortingOrder * 1e7f - Vector3.Distance(eye, bounds.Center);
            count++;
        }
        if (count == 0) return;
        Array.Sort(_spriteKeys, _sprites, 0, count);
        Rlgl.DisableBackfaceCulling();
        var quad = _cache.Get(_quad);
        for (var i = 0; i < count; i++) DrawSprite(_sprites[i], quad);
        Rlgl.EnableBackfaceCulling();
        Array.Clear(_sprites, 0, count);
    }

    void DrawSprite(SpriteRenderer s, Raylib_cs.Mesh quad)
    {
        var sprite = s.Sprite!;
        var tex = sprite.Texture;
        var src = sprite.Source;
        // The quad's texture coordinates (V up) mapped onto the source rectangle (origin top left).
        var scale = new Vector2(src.Width / tex.Width, src.Height / tex.Height);
        var offset = new Vector2(src.X / tex.Width, 1f - src.YMax / tex.Height);
        if (s.FlipX) { offset.X += scale.X; scale.X = -scale.X; }
        if (s.FlipY) { offset.Y += scale.Y; scale.Y = -scale.Y; }
        _lit.SetSurface(_cache.Get(tex), s.Color, new Vector4(scale, offset.X, offset.Y), unlit: true, shadowed: false);
        var b = sprite.Bounds;
        var local = Matrix4x4.CreateScale(b.Size.X, b.Size.Y, 1f) * Matrix4x4.CreateTranslation(b.Center);
        Raylib.DrawMesh(quad, _lit.Material, GlMath.ToLibrary(local * s.Transform.LocalToWorld));
    }
}
