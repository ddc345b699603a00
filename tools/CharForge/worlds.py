"""Battle backdrops: three parallax layers per stage look that tile sideways, lobby pictures, clouds.

Every silhouette is a sum of sines with whole periods across the layer, and every prop near an edge
is drawn again one layer-width away, so the right edge meets the left edge exactly.
"""
import math
import random

from figure import single
from svgkit import Pen, Shape, Bounds, darker, f, lighter, mix, outline_of

W = 1008  # two layers side by side fit on one 2048 atlas page with the packer's gaps
FAR_H, MID_H, NEAR_H = 448, 320, 224
WALK_Y = 52  # the walking line: the top of the ground strip in the near layer

WORLDS = {
    "Grass": dict(sky=("#7cc8ff", "#d8f1ff"), dusk="#ffb98a", far="#8fc7b0", far2="#6fb39b", mid="#5cbf4e",
                  ground="#7dd35a", dirt="#a8744a", prop="#3f9c46"),
    "Snow": dict(sky=("#8fb4e8", "#e6f2ff"), dusk="#c6a6e8", far="#dfeaf8", far2="#b9cdea", mid="#eef5ff",
                 ground="#f4f9ff", dirt="#8aa6c8", prop="#3f8a78"),
    "Lava": dict(sky=("#5a3a6e", "#ff9a5a"), dusk="#3a1e3e", far="#6a4a6a", far2="#4e3450", mid="#5a4048",
                 ground="#6e5560", dirt="#4a3440", prop="#ff7a2a"),
}

# The stage looks each world's table names; later stages drift towards evening.
STAGES = {
    "Grass": ["1_A", "2_A", "2_B", "2_C", "3_A", "3_B", "4_A", "4_B", "5_A", "5_B", "6_A"],
    "Snow": ["2_A", "2_B", "2_C", "3_A", "3_B", "4_A", "4_B", "5_A", "5_B", "6_A"],
    "Lava": ["2_A", "2_B", "2_C", "3_A", "3_B", "4_A", "4_B", "5_A", "5_B"],
}


def wave_path(rng, base, amps, w, h, step=8):
    terms = [(a, k, rng.uniform(0, 2 * math.pi)) for k, a in amps]
    pts = []
    for i in range(0, w // step + 1):
        x = i * step
        y = base + sum(a * math.sin(2 * math.pi * k * x / w + ph) for a, k, ph in terms)
        pts.append((x, y))
    return pts


def ridge(pen, pts, c, w, h, ident, line=True):
    d = "M0 " + f(h + 10) + "".join(f"L{f(x)} {f(y)}" for x, y in pts) + f"L{w} {f(h + 10)}Z"
    # The outline runs along the top edge only; the sides and bottom lie outside the picture. It
    # carries on one point past each edge (the silhouette repeats), so the stroke is cut by the
    # picture's edge, not by its own end square to a slope: two tiles then meet without a notch.
    line_pts = pts
    if len(pts) > 2 and pts[0][0] == 0 and pts[-1][0] == w:
        line_pts = [(pts[-2][0] - w, pts[-2][1])] + list(pts) + [(pts[1][0] + w, pts[1][1])]
    top = "M" + "L".join(f"{f(x)} {f(y)}" for x, y in line_pts)
    svg = f'<g id="{ident}"><path d="{d}" fill="url(#shade_{c.lstrip("#")})"/>'
    if line:
        svg += (f'<path d="{top}" fill="none" stroke="{outline_of(c)}" stroke-width="{f(pen.sw)}" '
                f'stroke-linejoin="round"/>')
    svg += "</g>"
    return Shape(svg, Bounds(0, 0, w, h), [c])


def wrapped(make, x, w, reach):
    """A prop at x, and its twin across the seam when it reaches over an edge."""
    out = [make(x)]
    if x - reach < 0:
        out.append(make(x + w))
    if x + reach > w:
        out.append(make(x - w))
    return out


def sky_defs(top, bottom):
    return (f'<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient>')


def palette(world, k):
    p = dict(WORLDS[world])
    t = 0.45 * k
    p["sky"] = (mix(p["sky"][0], p["dusk"], t * 0.6), mix(p["sky"][1], p["dusk"], t))
    return p


def far_layer(world, p, rng, w=W, h=FAR_H, name=None):
    pen = Pen(5)
    shapes = [Shape(f'<rect id="sky" width="{w}" height="{h}" fill="url(#sky)"/>', Bounds(0, 0, w, h))]
    if world == "Lava":
        shapes.append(pen.circle(rng.uniform(200, w - 200), h * 0.22, 46, "#ffcf7a", flat=True, line=False))
    else:
        shapes.append(pen.circle(rng.uniform(200, w - 200), h * 0.2, 40, "#fff4c2", flat=True, line="#ffe38a"))
    shapes.append(ridge(pen, wave_path(rng, h * 0.58, [(1, 28), (2, 22), (5, 10), (9, 5)], w, h), p["far"], w, h,
                        "far_range"))
    if world == "Snow":
        peaks = wave_path(rng, h * 0.70, [(3, 34), (7, 10)], w, h)
        shapes.append(ridge(pen, peaks, p["far2"], w, h, "near_range"))
    elif world == "Lava":
        for x in (rng.uniform(60, 420), rng.uniform(560, 940)):
            for s in wrapped(lambda xx: volcano(pen, xx, h, p), x, w, 170):
                shapes.append(s)
        shapes.append(ridge(pen, wave_path(rng, h * 0.8, [(2, 12), (6, 6)], w, h), p["far2"], w, h, "near_range"))
    else:
        shapes.append(ridge(pen, wave_path(rng, h * 0.74, [(2, 16), (4, 10), (7, 5)], w, h), p["far2"], w, h,
                            "near_range"))
    return shapes, sky_defs(*p["sky"])


def volcano(pen, x, h, p):
    top = h * 0.36
    pts = [(x - 170, h * 0.9), (x - 40, top), (x + 40, top), (x + 170, h * 0.9)]
    g = Shape("", Bounds())
    body = pen.blob(pts, p["far2"], smooth=False, ident="volcano")
    glow = pen.blob([(x - 26, top + 2), (x + 26, top + 2), (x + 8, top + 60), (x + 18, top + 120), (x - 4, top + 70),
                     (x - 14, top + 30)], "#ff8a3a", flat=True, line=False)
    g.svg = body.svg + glow.svg
    g.bounds = body.bounds
    g.fills = body.fills
    return g


def tree(pen, x, base, s, p):
    trunk = pen.rrect(x - 7 * s, base - 40 * s, 14 * s, 42 * s, 5 * s, "#8a5a36")
    crown = pen.circle(x, base - 62 * s, 34 * s, p["prop"], hl=True)
    side = pen.circle(x - 22 * s, base - 44 * s, 20 * s, p["prop"])
    side2 = pen.circle(x + 24 * s, base - 46 * s, 22 * s, p["prop"])
    return [trunk, side, side2, crown]


def pine(pen, x, base, s, p):
    trunk = pen.rrect(x - 6 * s, base - 24 * s, 12 * s, 26 * s, 4 * s, "#7a5a46")
    out = [trunk]
    for i, (wd, y0) in enumerate(((44, 20), (34, 56), (24, 88))):
        out.append(pen.blob([(x - wd * s, base - y0 * s), (x, base - (y0 + 54) * s), (x + wd * s, base - y0 * s)],
                            p["prop"], smooth=False))
        out.append(pen.blob([(x - wd * 0.55 * s, base - (y0 + 24) * s), (x, base - (y0 + 54) * s),
                             (x + wd * 0.55 * s, base - (y0 + 24) * s), (x, base - (y0 + 30) * s)], "#f4f9ff",
                            smooth=False, flat=True, line=False))
    return out


def spire(pen, x, base, s, p):
    rock = pen.blob([(x - 30 * s, base), (x - 18 * s, base - 80 * s), (x - 4 * s, base - 130 * s),
                     (x + 14 * s, base - 90 * s), (x + 32 * s, base)], "#5a4048", smooth=False)
    vein = pen.line([(x - 2 * s, base - 110 * s), (x + 6 * s, base - 70 * s), (x - 4 * s, base - 30 * s)],
                    "#ff8a3a", width=5 * s)
    return [rock, vein]


PROPS = {"Grass": tree, "Snow": pine, "Lava": spire}


def mid_layer(world, p, rng, w=W, h=MID_H):
    pen = Pen(5)
    pts = wave_path(rng, h * 0.62, [(1, 14), (3, 14), (6, 6)], w, h)
    shapes = []
    n = 6
    for i in range(n):
        x = (i + rng.uniform(0.15, 0.85)) * w / n
        y = min(py for px, py in pts if abs(px - x) < 10) + 6
        s = rng.uniform(0.8, 1.2)
        shapes += wrapped(lambda xx: PROPS[world](pen, xx, y, s, p), x, w, 60 * s)
    flat = []
    for item in shapes:
        flat += item
    return [ridge(pen, pts, p["mid"], w, h, "hills")] + flat, ""


def near_layer(world, p, rng, w=W, h=NEAR_H):
    pen = Pen(6)
    top = WALK_Y
    shapes = [pen.rrect(-10, top + 22, w + 20, h, 0, p["dirt"], line=False, ident="earth"),
              pen.rrect(-10, top, w + 20, 30, 0, p["ground"], ident="walk_strip")]
    shapes[1].svg = (f'<g id="walk_strip"><rect x="-10" y="{top}" width="{w + 20}" height="30" '
                     f'fill="url(#shade_{p["ground"].lstrip("#")})"/>'
                     f'<path d="M-10 {top}L{w + 10} {top}" stroke="{outline_of(p["ground"])}" stroke-width="6"/>'
                     f'<path d="M-10 {top + 30}L{w + 10} {top + 30}" stroke="{outline_of(p["dirt"])}" '
                     f'stroke-width="4"/></g>')
    if world == "Snow":
        # Drifts sit half under the strip, so they are drawn before it.
        drifts = []
        for i in range(7):
            x = (i + rng.uniform(0.1, 0.9)) * w / 7
            r = rng.uniform(30, 50)
            drifts += wrapped(lambda xx: pen.ellipse(xx, top + 6, r, r * 0.4, "#ffffff", line=outline_of(p["ground"])),
                              x, w, r)
        shapes = shapes[:1] + drifts + shapes[1:]
    for i in range(10):
        x = (i + rng.uniform(0.1, 0.9)) * w / 10
        y = rng.uniform(top + 60, h - 30)
        r = rng.uniform(10, 20)
        stone = darker(p["dirt"], 0.25) if world != "Lava" else "#ff7a2a"
        shapes += wrapped(lambda xx: pen.ellipse(xx, y, r * 1.4, r, stone, flat=world == "Lava",
                                                 line=None if world != "Lava" else False), x, w, r * 1.5)
    for i in range(14):
        x = (i + rng.uniform(0.1, 0.9)) * w / 14
        shapes += wrapped(lambda xx: tuft(pen, world, xx, top, p), x, w, 20)
    for i in range(6):
        x = (i + rng.uniform(0.1, 0.9)) * w / 6
        pick = rng.random()
        for twin in wrapped(lambda xx: trinket(Pen(3), world, xx, top, pick), x, w, 16):
            shapes += twin
    return shapes, ""


def trinket(pen, world, x, top, pick):
    """Small things along the walking line: flowers, ice crystals, embers."""
    if world == "Grass":
        c = "#ffffff" if pick < 0.5 else "#ffd84a"
        petals = [pen.circle(x + 6 * math.cos(a), top - 8 + 6 * math.sin(a), 4.5, c, flat=True)
                  for a in (0, 1.26, 2.51, 3.77, 5.03)]
        return [pen.line([(x, top), (x, top - 6)], "#3f8a3a", width=3)] + petals + [
            pen.circle(x, top - 8, 3.5, "#ff9a3a", flat=True, line=False)]
    if world == "Snow":
        return [pen.blob([(x - 5, top), (x - 2, top - 16), (x + 2, top - 20), (x + 5, top)], "#bfe6ff", smooth=False),
                pen.blob([(x + 4, top), (x + 9, top - 10), (x + 12, top)], "#dff4ff", smooth=False)]
    return [pen.circle(x, top - 10 - 14 * pick, 3, "#ffd84a", flat=True, line=False),
            pen.circle(x + 8, top - 22 - 10 * pick, 2, "#ffb531", flat=True, line=False)]


def tuft(pen, world, x, top, p):
    if world == "Grass":
        return pen.blob([(x - 14, top + 2), (x - 8, top - 14), (x - 2, top - 2), (x + 4, top - 18), (x + 8, top - 2),
                         (x + 14, top - 10), (x + 16, top + 2)], darker(p["ground"], 0.12), smooth=False)
    if world == "Snow":
        return pen.blob([(x - 6, top + 2), (x, top - 14), (x + 6, top + 2)], "#bfe6ff", smooth=False)
    return pen.blob([(x - 12, top + 2), (x - 4, top - 12), (x + 10, top + 2)], "#ff9a3a", smooth=False)


def lobby(world, p, rng):
    """A tall picture of the world: open sky above for the lobby's title and buttons."""
    w, h = 720, 1280
    far, defs = far_layer(world, p, rng, w, 1000)
    mid, _ = mid_layer(world, p, rng, w, 300)
    near, _ = near_layer(world, p, rng, w, 320)

    def group(shapes, dy, ident):
        fills = set().union(*(sh.fills for sh in shapes))
        return Shape(f'<g id="{ident}" transform="translate(0 {dy})">' + "".join(sh.svg for sh in shapes) + "</g>",
                     Bounds(0, 0, w, h), fills)

    # The far layer's own sky would end in a hard edge here; the picture has one sky for all.
    sky = [group(far[:2], 0, "sky")]
    if world != "Lava":
        for i, (name, x, y) in enumerate((("Cloud_2", 380, 250), ("Cloud_3", 40, 420))):
            sky.append(Shape(f'<g id="cloud_{i + 1}" transform="translate({x} {y})">'
                             + "".join(sh.svg for sh in cloud_shapes(name)) + "</g>", Bounds(0, 0, w, h)))
    return sky + [group(far[2:], 0, "far"), group(mid, 700, "middle"), group(near, 960, "near")], defs


CLOUDS = {
    "Cloud_1": (240, 150, [(70, 80, 50), (130, 60, 50), (180, 84, 40), (110, 92, 44)]),
    "Cloud_2": (320, 160, [(70, 96, 40), (130, 70, 50), (200, 62, 56), (260, 96, 36), (160, 104, 40)]),
    "Cloud_3": (180, 116, [(60, 64, 34), (110, 52, 40), (134, 70, 30)]),
}


def cloud_shapes(name):
    pen = Pen(5)
    c, line = "#ffffff", "#9ab4cf"
    _, _, puffs = CLOUDS[name]
    # Outline, a cool lower band, then the white tops lifted off it.
    shapes = [pen.circle(x, y, r, c, line=line) for x, y, r in puffs]
    shapes += [pen.circle(x, y, r - 3, "#dce8f6", flat=True, line=False) for x, y, r in puffs]
    shapes += [pen.circle(x, y - 7, r - 7, c, flat=True, line=False) for x, y, r in puffs]
    shapes.append(Shape(pen.glint(puffs[1][0] - 14, puffs[1][1] - 24, 14, 6), Bounds()))
    return shapes


def clouds(folder, meta):
    for name, (w, h, _) in CLOUDS.items():
        single(folder, meta, name, cloud_shapes(name), w, h, pivot=(0.5, 0.5))


def build(folder, meta):
    for world, looks in STAGES.items():
        for i, look in enumerate(looks):
            rng = random.Random(f"{world}-{look}")
            p = palette(world, i / max(1, len(looks) - 1))
            for layer, fn, h in (("Far", far_layer, FAR_H), ("Mid", mid_layer, MID_H), ("Near", near_layer, NEAR_H)):
                shapes, defs = fn(world, p, rng)
                name = f"Bg_{world}_{look}_{layer}"
                single(folder, meta, name, shapes, W, h, pivot=(0.5, 0), extra_defs=defs)
        rng = random.Random(f"{world}-lobby")
        shapes, defs = lobby(world, palette(world, 0.2), rng)
        single(folder, meta, f"LobbyBg_{world}", shapes, 720, 1280, extra_defs=defs)
    clouds(folder, meta)
