#!/usr/bin/python3
"""Drafts the first SVG sources of the board, ui, fx and gallery atlases.

The SVG files under art/ are the source of truth: an artist edits them in any vector editor and
ArtForge rasterises them. This script only wrote the first drafts in the house style (rounded
shapes, thick outlines in a dark version of the fill, a lighter top and a darker lower band, a
small white highlight), so it never overwrites a file unless asked:

    /usr/bin/python3 tools/artdraw/draw_art.py [--overwrite]

Text (the digit fonts, the title) is turned into outlines from the bundled DejaVu Sans Bold, so the
sources need no installed font. Needs Debian's python3-fonttools.
"""
import colorsys
import json
import math
import os
import sys

from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen
from fontTools.ttLib import TTFont

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "art")
FONT = os.path.join(ROOT, "src", "Game", "assets", "fonts", "latin", "DejaVuSans-Bold.ttf")
OVERWRITE = "--overwrite" in sys.argv

# The shared palette: saturated, never neon.
P = {
    "red": "#F2545B", "orange": "#FF9A3C", "yellow": "#FFD23F", "green": "#5CCB5F",
    "blue": "#3FA7F5", "pink": "#FF7EB6", "navy": "#4A5BD4", "black": "#4B4E5E",
    "purple": "#A66BF0", "gold": "#FFC83D", "cream": "#FFF3DC", "white": "#FFFFFF",
    "slate": "#3A4062", "teal": "#36C9B4", "grey": "#B9C0D4", "brown": "#B77B4B",
}


def rgb(hex_):
    return tuple(int(hex_[i:i + 2], 16) / 255 for i in (1, 3, 5))


def hexc(r, g, b):
    return "#%02X%02X%02X" % tuple(max(0, min(255, round(c * 255))) for c in (r, g, b))


def shade(hex_, dl=0.0, ds=0.0):
    h, l, s = colorsys.rgb_to_hls(*rgb(hex_))
    return hexc(*colorsys.hls_to_rgb(h, max(0, min(1, l + dl)), max(0, min(1, s + ds))))


def outline(hex_):
    """The outline colour: a dark, desaturated version of the fill (never pure black)."""
    h, l, s = colorsys.rgb_to_hls(*rgb(hex_))
    return hexc(*colorsys.hls_to_rgb(h, 0.2 if l > 0.3 else 0.12, s * 0.45))


class Svg:
    def __init__(self, w, h, scale=1):
        # scale > 1 rasterises the same drawing larger, for sprites shown big on screen.
        self.w, self.h, self.scale, self.defs, self.body, self.n = w, h, scale, [], [], 0

    def gradient(self, fill):
        """A soft two-tone fill: lighter top, the colour itself, then a darker lower band."""
        self.n += 1
        gid = "g%d" % self.n
        top, dark = shade(fill, 0.1), shade(fill, -0.1)
        self.defs.append(
            f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="0.52" stop-color="{fill}"/>'
            f'<stop offset="0.6" stop-color="{dark}"/><stop offset="1" stop-color="{dark}"/></linearGradient>')
        return f"url(#{gid})"

    def radial(self, inner, outer, inner_alpha=1.0, outer_alpha=0.0):
        self.n += 1
        gid = "r%d" % self.n
        self.defs.append(
            f'<radialGradient id="{gid}" cx="0.5" cy="0.5" r="0.5">'
            f'<stop offset="0" stop-color="{inner}" stop-opacity="{inner_alpha}"/>'
            f'<stop offset="1" stop-color="{outer}" stop-opacity="{outer_alpha}"/></radialGradient>')
        return f"url(#{gid})"

    def add(self, s):
        self.body.append(s)

    def blob(self, d, fill, sw, line=None, flat=False, opacity=1.0):
        """A shape with its outline drawn outside it (a wider stroke underneath the fill)."""
        line = line or outline(fill)
        op = f' opacity="{opacity}"' if opacity < 1 else ""
        g = f"<g{op}>"
        if sw > 0:
            g += f'<path d="{d}" fill="{line}" stroke="{line}" stroke-width="{2 * sw:g}" stroke-linejoin="round" stroke-linecap="round"/>'
        g += f'<path d="{d}" fill="{fill if flat else self.gradient(fill)}"/></g>'
        self.add(g)

    def shine(self, cx, cy, rx, ry, a=0.75, rot=-20):
        self.add(f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="#FFFFFF" opacity="{a}" transform="rotate({rot} {cx:g} {cy:g})"/>')

    def text(self):
        defs = f"<defs>{''.join(self.defs)}</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w * self.scale}" height="{self.h * self.scale}" viewBox="0 0 {self.w} {self.h}">'
                f"{defs}{''.join(self.body)}</svg>\n")


# ---- path helpers --------------------------------------------------------------------------

def rrect(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return (f"M{x + r:g} {y:g}H{x + w - r:g}A{r:g} {r:g} 0 0 1 {x + w:g} {y + r:g}V{y + h - r:g}"
            f"A{r:g} {r:g} 0 0 1 {x + w - r:g} {y + h:g}H{x + r:g}A{r:g} {r:g} 0 0 1 {x:g} {y + h - r:g}"
            f"V{y + r:g}A{r:g} {r:g} 0 0 1 {x + r:g} {y:g}Z")


def circle(cx, cy, r):
    return f"M{cx - r:g} {cy:g}A{r:g} {r:g} 0 1 0 {cx + r:g} {cy:g}A{r:g} {r:g} 0 1 0 {cx - r:g} {cy:g}Z"


def ellipse(cx, cy, rx, ry):
    return f"M{cx - rx:g} {cy:g}A{rx:g} {ry:g} 0 1 0 {cx + rx:g} {cy:g}A{rx:g} {ry:g} 0 1 0 {cx - rx:g} {cy:g}Z"


def poly(pts):
    return "M" + "L".join(f"{x:.2f} {y:.2f}" for x, y in pts) + "Z"


def star(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return poly(pts)


def round_star(cx, cy, ro, ri, n=5, rot=-90):
    """A star with rounded points: quadratic curves through the inner corners."""
    pts = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    d = ""
    for i in range(0, 2 * n, 2):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % (2 * n)]
        m0 = ((p0[0] + p1[0]) / 2, (p0[1] + p1[1]) / 2)
        m1 = ((p1[0] + p2[0]) / 2, (p1[1] + p2[1]) / 2)
        d += (f"M{m0[0]:.2f} {m0[1]:.2f}" if i == 0 else f"L{m0[0]:.2f} {m0[1]:.2f}") + f"Q{p1[0]:.2f} {p1[1]:.2f} {m1[0]:.2f} {m1[1]:.2f}"
    return d + "Z"


def heart(cx, cy, s):
    return (f"M{cx:g} {cy + 0.8 * s:g}C{cx - 1.3 * s:g} {cy - 0.05 * s:g} {cx - 0.95 * s:g} {cy - 1.05 * s:g} {cx:g} {cy - 0.45 * s:g}"
            f"C{cx + 0.95 * s:g} {cy - 1.05 * s:g} {cx + 1.3 * s:g} {cy - 0.05 * s:g} {cx:g} {cy + 0.8 * s:g}Z")


def drop(cx, cy, s):
    return (f"M{cx:g} {cy - s:g}C{cx + 0.35 * s:g} {cy - 0.45 * s:g} {cx + 0.75 * s:g} {cy - 0.05 * s:g} {cx + 0.75 * s:g} {cy + 0.35 * s:g}"
            f"A{0.75 * s:g} {0.75 * s:g} 0 0 1 {cx - 0.75 * s:g} {cy + 0.35 * s:g}C{cx - 0.75 * s:g} {cy - 0.05 * s:g} {cx - 0.35 * s:g} {cy - 0.45 * s:g} {cx:g} {cy - s:g}Z")


def diamond(cx, cy, w, h):
    return poly([(cx, cy - h), (cx + w, cy), (cx, cy + h), (cx - w, cy)])


def leaf(cx, cy, s):
    return (f"M{cx - 0.8 * s:g} {cy + 0.8 * s:g}C{cx - 0.9 * s:g} {cy - 0.3 * s:g} {cx - 0.1 * s:g} {cy - 0.9 * s:g} {cx + 0.85 * s:g} {cy - 0.85 * s:g}"
            f"C{cx + 0.9 * s:g} {cy + 0.1 * s:g} {cx + 0.3 * s:g} {cy + 0.9 * s:g} {cx - 0.8 * s:g} {cy + 0.8 * s:g}Z")


def moon(cx, cy, s):
    return (f"M{cx + 0.2 * s:g} {cy - s:g}A{s:g} {s:g} 0 1 0 {cx + 0.95 * s:g} {cy + 0.5 * s:g}"
            f"A{0.78 * s:g} {0.78 * s:g} 0 1 1 {cx + 0.2 * s:g} {cy - s:g}Z")


def flower(cx, cy, s, petals=5):
    d = ""
    for i in range(petals):
        a = math.radians(-90 + i * 360 / petals)
        d += circle(cx + 0.5 * s * math.cos(a), cy + 0.5 * s * math.sin(a), 0.42 * s)
    return d


def cross(cx, cy, s, t):
    """A plus sign of arm length s and thickness t with rounded ends."""
    return (rrect(cx - s, cy - t / 2, 2 * s, t, t / 2) + rrect(cx - t / 2, cy - s, t, 2 * s, t / 2))


def sword(cx, cy, s, angle=-45):
    blade = poly([(cx - 0.12 * s, cy + 0.35 * s), (cx - 0.12 * s, cy - 0.75 * s), (cx, cy - 1.0 * s), (cx + 0.12 * s, cy - 0.75 * s), (cx + 0.12 * s, cy + 0.35 * s)])
    guard = rrect(cx - 0.42 * s, cy + 0.32 * s, 0.84 * s, 0.16 * s, 0.08 * s)
    grip = rrect(cx - 0.08 * s, cy + 0.45 * s, 0.16 * s, 0.4 * s, 0.06 * s)
    pommel = circle(cx, cy + 0.9 * s, 0.12 * s)
    return f'<g transform="rotate({angle} {cx:g} {cy:g})">', blade, guard + grip + pommel


def shield(cx, cy, s):
    return (f"M{cx:g} {cy - s:g}C{cx + 0.45 * s:g} {cy - 0.78 * s:g} {cx + 0.8 * s:g} {cy - 0.8 * s:g} {cx + 0.85 * s:g} {cy - 0.8 * s:g}"
            f"C{cx + 0.9 * s:g} {cy + 0.1 * s:g} {cx + 0.6 * s:g} {cy + 0.7 * s:g} {cx:g} {cy + s:g}"
            f"C{cx - 0.6 * s:g} {cy + 0.7 * s:g} {cx - 0.9 * s:g} {cy + 0.1 * s:g} {cx - 0.85 * s:g} {cy - 0.8 * s:g}"
            f"C{cx - 0.8 * s:g} {cy - 0.8 * s:g} {cx - 0.45 * s:g} {cy - 0.78 * s:g} {cx:g} {cy - s:g}Z")


def bolt(cx, cy, s):
    return poly([(cx + 0.15 * s, cy - s), (cx - 0.55 * s, cy + 0.12 * s), (cx - 0.05 * s, cy + 0.12 * s), (cx - 0.2 * s, cy + s),
                 (cx + 0.55 * s, cy - 0.15 * s), (cx + 0.05 * s, cy - 0.15 * s)])


def arrow(cx, cy, s, angle):
    d = poly([(cx - 0.55 * s, cy - 0.22 * s), (cx + 0.05 * s, cy - 0.22 * s), (cx + 0.05 * s, cy - 0.6 * s), (cx + 0.7 * s, cy),
              (cx + 0.05 * s, cy + 0.6 * s), (cx + 0.05 * s, cy + 0.22 * s), (cx - 0.55 * s, cy + 0.22 * s)])
    return d, f"rotate({angle} {cx:g} {cy:g})"


# ---- glyph outlines ------------------------------------------------------------------------

_font = None


def glyph_path(text, x, baseline, size, tracking=0.0):
    """The outline of text set in DejaVu Sans Bold, left edge at x; returns (path, width)."""
    global _font
    if _font is None:
        _font = TTFont(FONT)
    cmap, glyphs, hmtx = _font.getBestCmap(), _font.getGlyphSet(), _font["hmtx"]
    scale = size / _font["head"].unitsPerEm
    pen = SVGPathPen(glyphs)
    cursor = x
    for ch in text:
        name = cmap[ord(ch)]
        glyphs[name].draw(TransformPen(pen, (scale, 0, 0, -scale, cursor, baseline)))
        cursor += hmtx[name][0] * scale + tracking
    return pen.getCommands(), cursor - x - tracking


def text_width(text, size, tracking=0.0):
    return glyph_path(text, 0, 0, size, tracking)[1]


# ---- writing -------------------------------------------------------------------------------

written = {}
metas = {}


def save(atlas, name, svg, pivot=None, border=None):
    folder = os.path.join(ART, atlas)
    os.makedirs(folder, exist_ok=True)
    written.setdefault(atlas, []).append(name)
    entry = {}
    if pivot:
        entry["pivot"] = pivot
    if border:
        entry["border"] = border
    if entry:
        metas.setdefault(atlas, {})[name] = entry
    path = os.path.join(folder, name + ".svg")
    if OVERWRITE or not os.path.exists(path):
        with open(path, "w", encoding="utf-8") as f:
            f.write(svg.text())


def write_metas():
    """Adds the pivots and borders of sprites meta.json does not know yet; edited entries stay."""
    for atlas, entries in metas.items():
        path = os.path.join(ART, atlas, "meta.json")
        kept = {}
        if os.path.exists(path) and not OVERWRITE:
            with open(path, encoding="utf-8") as f:
                kept = json.load(f)
        merged = {**entries, **kept}
        if merged != kept or not os.path.exists(path):
            with open(path, "w", encoding="utf-8") as f:
                json.dump(dict(sorted(merged.items())), f, indent=2)
                f.write("\n")


# ---- shared pieces -------------------------------------------------------------------------

def panel(w, h, r, fill, sw, inner=None, shine=True):
    s = Svg(w, h)
    s.blob(rrect(sw, sw, w - 2 * sw, h - 2 * sw, r), fill, sw)
    if inner:
        s.blob(rrect(sw * 2.6, sw * 2.6, w - 5.2 * sw, h - 5.2 * sw, r * 0.7), inner, 0, flat=True)
    if shine:
        s.add(f'<path d="{rrect(r * 0.7, sw * 1.8, w - 1.4 * r, min(h * 0.12, 14), 6)}" fill="#FFFFFF" opacity="0.35"/>')
    return s


def button(w, h, fill, sw=7):
    s = Svg(w, h)
    lip = h * 0.1
    s.blob(rrect(sw, sw + lip, w - 2 * sw, h - 2 * sw - lip, h * 0.32), shade(fill, -0.2), sw, line=outline(fill), flat=True)
    s.blob(rrect(sw, sw, w - 2 * sw, h - 2 * sw - lip, h * 0.32), fill, sw, line=outline(fill))
    s.add(f'<path d="{rrect(h * 0.3, sw + 5, w - h * 0.6, h * 0.16, h * 0.08)}" fill="#FFFFFF" opacity="0.45"/>')
    return s


def coin(s, cx, cy, r, sw):
    s.blob(circle(cx, cy, r), P["gold"], sw)
    s.add(f'<path d="{circle(cx, cy, r * 0.68)}" fill="none" stroke="{shade(P["gold"], -0.16)}" stroke-width="{r * 0.12:g}"/>')
    s.add(f'<path d="{rrect(cx - r * 0.12, cy - r * 0.4, r * 0.24, r * 0.8, r * 0.1)}" fill="{shade(P["gold"], -0.16)}"/>')
    s.shine(cx - r * 0.4, cy - r * 0.45, r * 0.22, r * 0.13)


def gem(s, cx, cy, r, sw, fill=None):
    fill = fill or P["teal"]
    d = poly([(cx - 0.62 * r, cy - 0.7 * r), (cx + 0.62 * r, cy - 0.7 * r), (cx + r, cy - 0.2 * r), (cx, cy + r), (cx - r, cy - 0.2 * r)])
    s.blob(d, fill, sw)
    s.add(f'<path d="{poly([(cx - 0.62 * r, cy - 0.7 * r), (cx + 0.62 * r, cy - 0.7 * r), (cx + 0.3 * r, cy - 0.2 * r), (cx - 0.3 * r, cy - 0.2 * r)])}" fill="#FFFFFF" opacity="0.4"/>')
    s.add(f'<path d="{poly([(cx - 0.3 * r, cy - 0.2 * r), (cx + 0.3 * r, cy - 0.2 * r), (cx, cy + r)])}" fill="#FFFFFF" opacity="0.18"/>')


def heart_icon(s, cx, cy, r, sw, fill=None):
    s.blob(heart(cx, cy, r), fill or P["red"], sw)
    s.shine(cx - r * 0.45, cy - r * 0.45, r * 0.2, r * 0.12, rot=-35)


def clock(s, cx, cy, r, sw):
    s.blob(circle(cx, cy, r), P["cream"], sw, line=outline(P["blue"]))
    ln = outline(P["blue"])
    s.add(f'<path d="M{cx:g} {cy:g}V{cy - r * 0.6:g}M{cx:g} {cy:g}H{cx + r * 0.45:g}" stroke="{ln}" stroke-width="{r * 0.2:g}" stroke-linecap="round" fill="none"/>')


def badge(s, kind, cx=98, cy=98, r=24, sw=5):
    """The small corner mark that tells related stat icons apart: + amount, % chance, clock time, ×2."""
    if kind == "plus":
        s.blob(circle(cx, cy, r), P["green"], sw)
        s.add(f'<path d="{cross(cx, cy, r * 0.6, r * 0.32)}" fill="#FFFFFF"/>')
    elif kind == "rate":
        s.blob(circle(cx, cy, r), P["purple"], sw)
        s.add(f'<path d="{circle(cx - r * 0.32, cy - r * 0.32, r * 0.2)}{circle(cx + r * 0.32, cy + r * 0.32, r * 0.2)}" fill="#FFFFFF"/>')
        s.add(f'<path d="M{cx + r * 0.42:g} {cy - r * 0.5:g}L{cx - r * 0.42:g} {cy + r * 0.5:g}" stroke="#FFFFFF" stroke-width="{r * 0.2:g}" stroke-linecap="round"/>')
    elif kind == "time":
        clock(s, cx, cy, r, sw)
    elif kind == "max":
        s.blob(circle(cx, cy, r), P["orange"], sw)
        s.add(f'<path d="{poly([(cx, cy - r * 0.62), (cx + r * 0.55, cy + r * 0.05), (cx + r * 0.2, cy + r * 0.05), (cx + r * 0.2, cy + r * 0.55), (cx - r * 0.2, cy + r * 0.55), (cx - r * 0.2, cy + r * 0.05), (cx - r * 0.55, cy + r * 0.05)])}" fill="#FFFFFF"/>')
    elif kind == "double":
        s.blob(circle(cx, cy, r), P["orange"], sw)
        w = text_width("2", r * 1.3)
        s.add(f'<path d="{glyph_path("2", cx - w / 2, cy + r * 0.46, r * 1.3)[0]}" fill="#FFFFFF"/>')


def sword_art(s, cx, cy, size, sw, angle=-45, blade=None):
    head, blade_d, hilt = sword(cx, cy, size, angle)
    s.add(head)
    s.blob(blade_d, blade or "#DDE6F5", sw, line=outline(P["slate"]))
    s.blob(hilt, P["brown"], sw)
    s.add("</g>")


def burst(s, cx, cy, r, fill, sw, n=8):
    s.blob(round_star(cx, cy, r, r * 0.55, n), fill, sw)
    s.shine(cx - r * 0.25, cy - r * 0.3, r * 0.2, r * 0.12)


# ---- board ---------------------------------------------------------------------------------

TILES = [
    # colour, fill, symbol: every colour has its own shape, so the board reads without colour.
    ("Red", P["red"], "heart"), ("Orange", P["orange"], "triangle"), ("Yellow", P["yellow"], "star"),
    ("Green", P["green"], "leaf"), ("Blue", P["blue"], "drop"), ("Pink", P["pink"], "flower"),
    ("Navy", P["navy"], "moon"), ("Black", P["black"], "bolt"),
]


def tile_symbol(kind, cx, cy, s):
    return {
        "heart": lambda: heart(cx, cy + 2, s * 0.95),
        "triangle": lambda: poly([(cx, cy - s * 0.9), (cx + s, cy + s * 0.75), (cx - s, cy + s * 0.75)]),
        "star": lambda: round_star(cx, cy + 3, s * 1.05, s * 0.5),
        "leaf": lambda: leaf(cx, cy, s * 0.95),
        "drop": lambda: drop(cx, cy + 4, s * 1.05),
        "flower": lambda: flower(cx, cy, s * 1.05),
        "moon": lambda: moon(cx - 6, cy, s * 0.95),
        "bolt": lambda: bolt(cx, cy, s),
    }[kind]()


def board():
    for colour, fill, kind in TILES:
        s = Svg(128, 128)
        sw = 7
        line = outline(fill)
        s.blob(rrect(sw, sw + 6, 128 - 2 * sw, 128 - 2 * sw - 6, 26), shade(fill, -0.22), sw, line=line, flat=True)
        s.blob(rrect(sw, sw, 128 - 2 * sw, 128 - 2 * sw - 6, 26), fill, sw, line=line)
        s.shine(36, 24, 14, 7, a=0.6)
        s.blob(tile_symbol(kind, 64, 60, 30), "#FFFFFF" if colour != "Yellow" else "#FFFDF0", 5, line=line, flat=True, opacity=0.95)
        save("board", "Tile_" + colour, s)

    s = Svg(48, 48)
    s.blob(circle(24, 24, 15), P["white"], 5, line=outline(P["blue"]), flat=True)
    s.add(f'<path d="{circle(24, 24, 8)}" fill="{P["blue"]}"/>')
    save("board", "Marker_Path", s)

    s = Svg(128, 128)
    s.add(f'<path d="{circle(64, 64, 50)}" fill="none" stroke="{outline(P["yellow"])}" stroke-width="16"/>')
    s.add(f'<path d="{circle(64, 64, 50)}" fill="none" stroke="{P["yellow"]}" stroke-width="8"/>')
    s.blob(round_star(64, 66, 26, 13), P["yellow"], 5)
    save("board", "Marker_Hint", s)

    s = Svg(128, 128)
    s.add(f'<path d="{circle(64, 64, 52)}" fill="none" stroke="#FFFFFF" stroke-width="10" opacity="0.9"/>')
    s.add(f'<path d="{circle(64, 64, 34)}" fill="#FFFFFF" opacity="0.35"/>')
    save("board", "Marker_Tap", s)

    s = Svg(128, 128)
    s.add(f'<path d="{rrect(6, 6, 116, 116, 28)}" fill="#FFFFFF" opacity="0.18"/>')
    s.add(f'<path d="{rrect(8, 8, 112, 112, 26)}" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-dasharray="22 12" stroke-linecap="round"/>')
    save("board", "Marker_TileGuide", s, border=[40, 40, 40, 40])

    s = Svg(160, 160)
    s.blob(rrect(8, 8, 144, 144, 40), P["brown"], 8)
    s.blob(rrect(26, 26, 108, 108, 24), shade(P["slate"], 0.05), 0, flat=True)
    s.add(f'<path d="{rrect(26, 26, 108, 108, 24)}" fill="none" stroke="{outline(P["brown"])}" stroke-width="6"/>')
    s.add(f'<path d="{rrect(30, 14, 100, 6, 3)}" fill="#FFFFFF" opacity="0.35"/>')
    save("board", "Board_Frame", s, border=[56, 56, 56, 56])

    s = Svg(128, 128)
    base, alt = shade(P["slate"], 0.08), shade(P["slate"], 0.13)
    s.add(f'<rect width="128" height="128" fill="{base}"/><rect width="64" height="64" fill="{alt}"/><rect x="64" y="64" width="64" height="64" fill="{alt}"/>')
    save("board", "Board_Background", s)

    s = Svg(128, 128)
    s.add(f'<path d="{rrect(4, 4, 120, 120, 22)}" fill="#000000" opacity="0.22"/>')
    s.add(f'<path d="{rrect(4, 4, 120, 10, 5)}" fill="#000000" opacity="0.12"/>')
    save("board", "Board_Cell", s, border=[30, 30, 30, 30])

    s = panel(256, 160, 40, P["navy"], 8, inner=shade(P["navy"], 0.12))
    s.blob(round_star(36, 80, 18, 9), P["yellow"], 4)
    s.blob(round_star(220, 80, 18, 9), P["yellow"], 4)
    save("board", "Panel_ResetNotice", s, border=[64, 56, 64, 56])


# ---- interface -----------------------------------------------------------------------------

STAT_ICONS = {
    # stat: (base symbol, corner badge)
    "Atk": ("sword", None), "CriDmg": ("crit", None), "CriRate": ("crit", "rate"),
    "SuCriDmg": ("supercrit", None), "SuCriRate": ("supercrit", "rate"),
    "RushDmg": ("rush", None), "RushRate": ("rush", "rate"),
    "FinishAtkDmg": ("finish", None), "FinishAtkDouble": ("finish", "double"),
    "Hp": ("heart", None), "HpRegen": ("heart", "plus"), "HpRegenInterval": ("heart", "time"),
    "CounterDmg": ("counter", None), "CounterRate": ("counter", "rate"),
    "BloodSucking": ("blood", None), "BloodSuckingRate": ("blood", "rate"),
    "UnbeatableDuration": ("unbeatable", "time"), "UnbeatableInterval": ("unbeatable", "rate"),
    "ShieldMagicMax": ("magicshield", "max"), "ShieldMagicTime": ("magicshield", "time"),
    "AddGold": ("coin", "plus"), "AddGoldRate": ("coin", "rate"), "GoldBonus": ("coinpile", None),
    "DoubleMachingGold": ("twotiles", None), "DoubleMachingRate": ("twotiles", "rate"),
    "OfflineGoldBonus": ("offline", None), "OfflineMaxTime": ("offline", "time"),
}


def stat_base(s, kind):
    sw = 6
    if kind == "sword":
        sword_art(s, 60, 62, 52, sw)
    elif kind == "crit":
        burst(s, 60, 60, 48, P["orange"], sw)
        sword_art(s, 60, 62, 34, 4)
    elif kind == "supercrit":
        burst(s, 60, 60, 50, P["purple"], sw, n=10)
        burst(s, 60, 60, 24, P["yellow"], 4, n=6)
    elif kind == "rush":
        # Speed lines trail a sword that thrusts to the right.
        for i, (y, x0) in enumerate(((40, 16), (62, 8), (84, 16))):
            s.add(f'<path d="M{x0} {y}H{x0 + 26}" stroke="{outline(P["blue"])}" stroke-width="14" stroke-linecap="round"/>'
                  f'<path d="M{x0} {y}H{x0 + 26}" stroke="{P["blue"]}" stroke-width="6" stroke-linecap="round"/>')
        sword_art(s, 86, 62, 44, 5, angle=90)
    elif kind == "finish":
        s.add(f'<path d="{circle(62, 62, 56)}" fill="{s.radial("#FFF6C8", P["yellow"], 0.9, 0)}"/>')
        sword_art(s, 62, 62, 54, sw, angle=0, blade="#FFF4B8")
    elif kind == "heart":
        heart_icon(s, 60, 62, 46, sw)
    elif kind == "counter":
        s.blob(shield(58, 62, 46), P["blue"], sw)
        d, t = arrow(60, 62, 34, 180)
        s.add(f'<path d="{d}" fill="#FFFFFF" transform="{t}"/>')
    elif kind == "blood":
        s.blob(drop(60, 66, 48), P["red"], sw)
        s.shine(46, 58, 8, 12, rot=20)
    elif kind == "unbeatable":
        s.blob(shield(60, 62, 48), P["yellow"], sw)
        s.blob(round_star(60, 60, 26, 12), "#FFFFFF", 0, flat=True)
    elif kind == "magicshield":
        s.blob(shield(60, 62, 48), P["purple"], sw)
        s.blob(diamond(60, 58, 16, 24), "#E9DBFF", 0, flat=True)
    elif kind == "coin":
        coin(s, 58, 60, 44, sw)
    elif kind == "coinpile":
        for cx, cy in ((40, 82), (80, 82), (60, 52)):
            coin(s, cx, cy, 30, 5)
    elif kind == "twotiles":
        for x, fill in ((10, P["blue"]), (48, P["red"])):
            s.blob(rrect(x, 22 + (x - 10) * 0.4, 60, 60, 16), fill, 5)
        coin(s, 64, 44, 20, 4)
    elif kind == "offline":
        s.blob(moon(56, 56, 44), P["navy"], sw)
        coin(s, 78, 72, 24, 5)


def icon(name, draw, size=128):
    s = Svg(size, size)
    draw(s)
    save("ui", name, s)


def digits():
    colours = {"White": "#FFFFFF", "Red": P["red"], "Green": P["green"], "Purple": P["purple"]}
    size, h = 88, 96
    for cname, fill in colours.items():
        line = outline(fill) if cname != "White" else outline(P["slate"])
        glyphs = [str(d) for d in range(10)]
        if cname == "Green":
            glyphs.append("+")
        if cname == "Red":
            glyphs.append("Miss")
        for g in glyphs:
            w = text_width(g, size)
            width = int(math.ceil(w + 20))
            s = Svg(width, h)
            d, _ = glyph_path(g, 10, 80, size)
            s.blob(d, fill, 6, line=line)
            save("ui", f"{cname}_{g}", s)


def logo():
    w, h = 1024, 400
    s = Svg(w, h)
    for word, y, size, fill in (("Pemblin", 190, 176, P["yellow"]), ("Quest", 350, 150, P["orange"])):
        tw = text_width(word, size, 4)
        d, _ = glyph_path(word, (w - tw) / 2, y, size, 4)
        s.add(f'<path d="{d}" fill="{outline(P["navy"])}" stroke="{outline(P["navy"])}" stroke-width="34" stroke-linejoin="round" transform="translate(0 10)"/>')
        s.blob(d, fill, 14, line=outline(P["navy"]))
    s.blob(round_star(110, 70, 40, 18), P["yellow"], 7)
    s.blob(round_star(930, 250, 30, 14), P["pink"], 6)
    save("ui", "Logo_Title", s)


def interface():
    for name, fill in (("Btn_Positive", P["green"]), ("Btn_Neutral", P["blue"]), ("Btn_Negative", P["red"])):
        save("ui", name, button(160, 112, fill), border=[52, 50, 52, 44])
    save("ui", "Btn_Disabled", button(160, 112, P["grey"]), border=[52, 50, 52, 44])
    save("ui", "Panel_Main", panel(128, 128, 36, P["cream"], 7, line_fix(P["cream"])), border=[46, 46, 46, 46])
    save("ui", "Panel_Dark", panel(128, 128, 36, P["slate"], 7, inner=shade(P["slate"], 0.08)), border=[46, 46, 46, 46])
    save("ui", "Panel_Header", panel(128, 96, 30, P["navy"], 7), border=[40, 36, 40, 36])

    s = Svg(160, 96)
    s.add(f'<path d="{rrect(10, 12, 140, 78, 30)}" fill="#1F2236" opacity="0.88" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="4"/>')
    save("ui", "Panel_Toast", s, border=[44, 40, 44, 40])

    for name, fill in (("Tab_On", P["yellow"]), ("Tab_Off", P["grey"])):
        s = Svg(128, 96)
        s.blob(f"M8 92V38A30 30 0 0 1 38 8H90A30 30 0 0 1 120 38V92Z", fill, 7)
        s.add(f'<path d="{rrect(28, 16, 72, 10, 5)}" fill="#FFFFFF" opacity="0.4"/>')
        save("ui", name, s, border=[40, 4, 40, 40])

    s = Svg(128, 128)
    s.add(f'<path d="{rrect(8, 8, 112, 112, 30)}" fill="none" stroke="{outline(P["yellow"])}" stroke-width="14"/>')
    s.add(f'<path d="{rrect(8, 8, 112, 112, 30)}" fill="none" stroke="{P["yellow"]}" stroke-width="7"/>')
    save("ui", "Frame_Focus", s, border=[44, 44, 44, 44])

    for name, fill in (("Gauge_Back", shade(P["slate"], -0.05)), ("Gauge_Fill_Red", P["red"]), ("Gauge_Fill_Green", P["green"]),
                       ("Gauge_Fill_Yellow", P["yellow"]), ("Gauge_Fill_Blue", P["blue"]), ("Gauge_Fill_Purple", P["purple"])):
        s = Svg(64, 40)
        s.blob(rrect(4, 4, 56, 32, 16), fill, 4 if name == "Gauge_Back" else 0, line=outline(P["slate"]))
        if name != "Gauge_Back":
            s.add(f'<path d="{rrect(12, 8, 40, 7, 3.5)}" fill="#FFFFFF" opacity="0.45"/>')
        save("ui", name, s, border=[20, 18, 20, 18])

    # Wealth and one-time package icons; Wealth_* are the names the wealth table uses as sprite keys.
    for prefix in ("Icon_", "Wealth_"):
        icon(prefix + "Gold", lambda s: coin(s, 64, 64, 52, 7))
        icon(prefix + "Gem", lambda s: gem(s, 64, 64, 54, 7))
        icon(prefix + "Heart", lambda s: heart_icon(s, 64, 66, 50, 7))
    icon("Icon_GoldPile", lambda s: stat_base(s, "coinpile"))
    icon("Icon_GoldInc", lambda s: (coin(s, 58, 62, 46, 7), badge(s, "max")))
    icon("Icon_HeartMax", lambda s: (heart_icon(s, 60, 62, 46, 7), badge(s, "max")))

    def no_ads(s):
        s.blob(rrect(14, 28, 100, 72, 16), P["orange"], 7)
        s.add(f'<path d="{glyph_path("AD", 64 - text_width("AD", 44) / 2, 80, 44)[0]}" fill="#FFFFFF"/>')
        s.add(f'<path d="M16 112L112 16" stroke="{outline(P["red"])}" stroke-width="22" stroke-linecap="round"/>'
              f'<path d="M16 112L112 16" stroke="{P["red"]}" stroke-width="10" stroke-linecap="round"/>')
    icon("Icon_NoAds", no_ads)

    def ad(s):
        s.blob(rrect(10, 26, 108, 76, 18), P["orange"], 7)
        s.add(f'<path d="{glyph_path("AD", 64 - text_width("AD", 46) / 2, 82, 46)[0]}" fill="#FFFFFF"/>')
    icon("Icon_Ad", ad)

    for stat, (kind, mark) in STAT_ICONS.items():
        def draw(s, kind=kind, mark=mark):
            stat_base(s, kind)
            if mark:
                badge(s, mark)
        icon("Icon_Stat_" + stat, draw)

    def settings(s):
        # A cog: a round body and eight square-ended teeth, drawn as one outlined shape.
        teeth = ""
        for k in range(8):
            a = math.radians(k * 45)
            pts = []
            # Wound the same way as circle(), so the nonzero fill joins the teeth to the body.
            for dx, dy in ((-11, -30), (11, -30), (11, -56), (-11, -56)):
                pts.append((64 + dx * math.cos(a) - dy * math.sin(a), 64 + dx * math.sin(a) + dy * math.cos(a)))
            teeth += poly(pts)
        s.blob(circle(64, 64, 40) + teeth, P["grey"], 6)
        s.blob(circle(64, 64, 17), P["slate"], 0, flat=True)
    icon("Icon_Settings", settings)

    def close(s):
        s.blob(circle(64, 64, 54), P["red"], 7)
        s.add(f'<path d="{cross(64, 64, 30, 16)}" fill="#FFFFFF" transform="rotate(45 64 64)"/>')
    icon("Icon_Close", close)

    for name, angle in (("Icon_ArrowRight", 0), ("Icon_ArrowDown", 90), ("Icon_ArrowLeft", 180), ("Icon_ArrowUp", 270)):
        def arr(s, angle=angle):
            d, t = arrow(64, 64, 56, angle)
            s.add(f'<g transform="{t}">')
            s.blob(d, P["yellow"], 7)
            s.add("</g>")
        icon(name, arr)

    def lock(s):
        s.add(f'<path d="M38 60V42A26 26 0 0 1 90 42V60" fill="none" stroke="{outline(P["grey"])}" stroke-width="26"/>'
              f'<path d="M38 60V42A26 26 0 0 1 90 42V60" fill="none" stroke="{P["grey"]}" stroke-width="12"/>')
        s.blob(rrect(20, 56, 88, 62, 14), P["gold"], 7)
        s.blob(circle(64, 82, 9), outline(P["gold"]), 0, flat=True)
        s.blob(rrect(60, 84, 8, 18, 4), outline(P["gold"]), 0, flat=True)
    icon("Icon_Lock", lock)

    s = Svg(48, 48)
    s.blob(circle(24, 24, 17), P["red"], 5)
    s.shine(18, 17, 5, 3)
    save("ui", "Icon_RedDot", s)

    def box(s, state):
        body, lid = P["brown"], P["orange"] if state != "Closed" else shade(P["brown"], 0.05)
        if state == "Ready":
            s.add(f'<path d="{circle(64, 64, 63)}" fill="{s.radial("#FFF6C8", P["yellow"], 1, 0)}"/>')
        s.blob(rrect(14, 56, 100, 62, 12), body, 7)
        s.add(f'<path d="M14 80H114" stroke="{outline(body)}" stroke-width="6"/>')
        if state == "Opened":
            s.blob(rrect(10, 14, 108, 30, 12), lid, 7)
            gem(s, 64, 52, 22, 4)
            coin(s, 40, 56, 14, 3)
            coin(s, 88, 56, 14, 3)
        else:
            s.blob(rrect(10, 36, 108, 34, 12), lid, 7)
        s.blob(rrect(54, 54, 20, 26, 6), P["gold"], 4)
        if state == "Ready":
            # Glints say "open me" even where the glow is lost against a light panel.
            for cx, cy, r in ((16, 24, 14), (112, 18, 11), (118, 100, 9)):
                s.blob(star(cx, cy, r, r * 0.28, 4), "#FFFFFF", 2.5, line=outline(P["yellow"]), flat=True)
    for state in ("Closed", "Ready", "Opened"):
        icon("Box_" + state, lambda s, state=state: box(s, state))

    for name, fill in (("Mark_Progress_On", P["yellow"]), ("Mark_Progress_Off", P["grey"])):
        s = Svg(48, 48)
        s.blob(round_star(24, 25, 20, 10), fill, 4)
        save("ui", name, s)
    icon("Mark_Shield", lambda s: (s.blob(shield(64, 64, 52), P["purple"], 7), s.blob(diamond(64, 60, 18, 26), "#E9DBFF", 0, flat=True)), 96 + 32)
    icon("Mark_Boss", lambda s: (s.blob(circle(64, 64, 52), P["red"], 7), s.blob(round_star(64, 66, 32, 14), "#FFFFFF", 0, flat=True)))

    s = Svg(128, 128)
    s.add(f'<rect width="128" height="128" fill="{P["navy"]}"/>')
    for cx, cy in ((32, 32), (96, 96)):
        s.add(f'<path d="{round_star(cx, cy, 20, 9)}" fill="{shade(P["navy"], 0.08)}"/>')
    for cx, cy in ((96, 32), (32, 96)):
        s.add(f'<path d="{circle(cx, cy, 8)}" fill="{shade(P["navy"], 0.06)}"/>')
    save("ui", "Pattern_Loading", s)

    s = Svg(96, 96)
    s.add(f'<path d="{circle(48, 48, 36)}" fill="none" stroke="{shade(P["slate"], 0.2)}" stroke-width="12"/>')
    s.add(f'<path d="M48 12A36 36 0 0 1 84 48" fill="none" stroke="{P["yellow"]}" stroke-width="12" stroke-linecap="round"/>')
    save("ui", "Spinner_Loading", s)

    digits()
    logo()


def line_fix(fill):
    return shade(fill, 0.03)


# ---- effects -------------------------------------------------------------------------------

def effects():
    s = Svg(64, 64)
    s.add(f'<path d="{circle(32, 32, 30)}" fill="{s.radial("#FFF6C8", "#FFD23F", 0.7, 0)}"/>')
    s.add(f'<path d="{star(32, 32, 30, 6, 4)}" fill="#FFFFFF"/>')
    save("fx", "Fx_Sparkle", s)

    s = Svg(96, 96)
    grad = s.radial("#F4F1EC", "#C9C4BD", 0.95, 0)
    for cx, cy, r in ((40, 54, 30), (60, 44, 28), (50, 36, 22)):
        s.add(f'<path d="{circle(cx, cy, r)}" fill="{grad}"/>')
    save("fx", "Fx_Smoke", s)

    s = Svg(56, 56)
    coin(s, 28, 28, 22, 4)
    save("fx", "Fx_Coin", s)

    s = Svg(112, 112)
    s.add(f'<path d="{star(56, 56, 54, 16, 8, -90)}" fill="#FFFFFF"/>')
    s.add(f'<path d="{star(56, 56, 36, 12, 8, -67.5)}" fill="{P["yellow"]}"/>')
    s.add(f'<path d="{circle(56, 56, 12)}" fill="#FFFFFF"/>')
    save("fx", "Fx_HitSpark", s)

    s = Svg(128, 128)
    s.add(f'<path d="{circle(64, 64, 54)}" fill="none" stroke="#FFFFFF" stroke-width="12"/>')
    s.add(f'<path d="{circle(64, 64, 44)}" fill="{s.radial("#FFFFFF", "#FFFFFF", 0, 0.35)}"/>')
    save("fx", "Fx_MatchBurst", s)

    s = Svg(128, 128)
    s.add(f'<path d="{circle(64, 64, 62)}" fill="{s.radial("#FFFFFF", "#FFFFFF", 1, 0)}"/>')
    save("fx", "Fx_Glow", s)

    s = Svg(64, 64)
    s.blob(cross(32, 32, 24, 16), P["green"], 5)
    save("fx", "Fx_Heal", s)

    s = Svg(128, 128)
    s.add(f'<path d="{circle(64, 64, 62)}" fill="{s.radial(P["blue"], P["blue"], 0.5, 0)}"/>')
    s.blob(shield(64, 64, 40), P["blue"], 6)
    d, t = arrow(64, 64, 30, 180)
    s.add(f'<path d="{d}" fill="#FFFFFF" transform="{t}"/>')
    save("fx", "Fx_Counter", s)

    for i, (fill, pts) in enumerate(((P["yellow"], [(8, 10), (40, 4), (30, 38)]), (P["orange"], [(6, 30), (20, 4), (42, 26), (24, 42)]),
                                      (P["pink"], [(4, 8), (42, 14), (16, 40)]))):
        s = Svg(48, 48)
        s.blob(poly(pts), fill, 3)
        save("fx", f"Fx_DoubleMatch_Piece_{i}", s)

    s = Svg(160, 96)
    s.blob(rrect(8, 8, 144, 80, 36), P["orange"], 7)
    tw = text_width("x2", 56)
    s.add(f'<path d="{glyph_path("x2", 80 - tw / 2, 68, 56)[0]}" fill="#FFFFFF"/>')
    save("fx", "Fx_DoubleMatch_Label", s)

    s = Svg(64, 64)
    s.add(f'<path d="{circle(32, 32, 28)}" fill="none" stroke="#FFFFFF" stroke-width="6"/>')
    save("fx", "Fx_Ring", s)


# ---- the gallery's own sprites (their names are what its pages ask for) ---------------------

def gallery():
    save("gallery", "panel", panel(96, 96, 28, P["cream"], 6), border=[34, 34, 34, 34])
    for name, fill in (("button", P["blue"]), ("button_green", P["green"]), ("button_red", P["red"])):
        save("gallery", name, button(128, 96, fill, 6), border=[40, 40, 40, 40])
    for name, fill in (("bar_back", shade(P["slate"], -0.05)), ("bar_fill", P["yellow"])):
        s = Svg(64, 40)
        s.blob(rrect(4, 4, 56, 32, 16), fill, 4 if name == "bar_back" else 0, line=outline(P["slate"]))
        if name == "bar_fill":
            s.add(f'<path d="{rrect(12, 8, 40, 7, 3.5)}" fill="#FFFFFF" opacity="0.45"/>')
        save("gallery", name, s, border=[20, 18, 20, 18])
    s = Svg(8, 8)
    s.add('<rect width="8" height="8" fill="#FFFFFF"/>')
    save("gallery", "white", s, border=[2, 2, 2, 2])
    s = Svg(128, 128)
    s.add(f'<path d="{circle(64, 64, 62)}" fill="{s.radial("#FFFFFF", "#DDE6FF", 1, 1)}"/>')
    save("gallery", "circle", s)
    s = Svg(96, 96)
    s.blob(round_star(48, 51, 42, 20), P["yellow"], 6)
    s.shine(36, 36, 7, 4)
    save("gallery", "star", s)
    s = Svg(64, 64)
    coin(s, 32, 32, 26, 5)
    save("gallery", "gold", s)
    s = Svg(64, 64)
    gem(s, 32, 32, 26, 5)
    save("gallery", "gem", s)
    s = Svg(64, 64)
    heart_icon(s, 32, 34, 25, 5)
    save("gallery", "heart", s)
    s = Svg(48, 48)
    s.add(f'<path d="{circle(24, 24, 23)}" fill="{s.radial("#FFFFFF", "#FFFFFF", 1, 0)}"/>')
    save("gallery", "spark", s)
    for frame, squash in enumerate((0, 0.08, 0.14, 0.06)):
        s = Svg(128, 128, scale=4)
        rx, ry = 50 * (1 + squash), 44 * (1 - squash)
        cy = 118 - ry
        s.add(f'<path d="{ellipse(64, 119, 48, 6)}" fill="#000000" opacity="0.22"/>')
        body = (f"M{64 - rx:.2f} 118C{64 - rx:.2f} {cy - ry * 0.2:.2f} {64 - rx * 0.6:.2f} {cy - ry:.2f} 64 {cy - ry:.2f}"
                f"C{64 + rx * 0.6:.2f} {cy - ry:.2f} {64 + rx:.2f} {cy - ry * 0.2:.2f} {64 + rx:.2f} 118Z")
        s.blob(body, P["green"], 6)
        ey = cy - ry * 0.1
        for ex in (46, 82):
            s.add(f'<path d="{ellipse(ex, ey, 9, 12)}" fill="#FFFFFF"/><path d="{circle(ex + 2, ey + 2, 5.5)}" fill="#262B3D"/><path d="{circle(ex + 4, ey - 2, 2)}" fill="#FFFFFF"/>')
        s.shine(44, cy - ry * 0.6, 12, 6)
        save("gallery", f"slime_{frame}", s, pivot=[0.5, 0.0781])
    for name, fill, kind in (("tile_red", P["red"], "heart"), ("tile_blue", P["blue"], "drop"), ("tile_green", P["green"], "leaf"), ("tile_yellow", P["yellow"], "star")):
        s = Svg(96, 96)
        line = outline(fill)
        s.blob(rrect(6, 10, 84, 80, 20), shade(fill, -0.22), 6, line=line, flat=True)
        s.blob(rrect(6, 6, 84, 80, 20), fill, 6, line=line)
        s.blob(tile_symbol(kind, 48, 45, 22), "#FFFFFF", 4, line=line, flat=True)
        save("gallery", name, s)


board()
interface()
effects()
gallery()
write_metas()
for atlas, names in sorted(written.items()):
    print(f"{atlas}: {len(names)} sources")
