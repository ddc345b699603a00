"""Small vector kit: outlined, two-tone shaded shapes that know their own bounds.

Every shape is written in its figure's frame (y down, the figure's feet at the origin), so a
character can be cut into puppet parts and put back together from the same numbers.
"""
import colorsys
import math


def _rgb(hexcol):
    h = hexcol.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255 for i in (0, 2, 4))


def _hex(rgb):
    return "#%02x%02x%02x" % tuple(max(0, min(255, round(c * 255))) for c in rgb)


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return _hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def lighter(c, t=0.32):
    return mix(c, "#ffffff", t)


def darker(c, t=0.22):
    h, l, s = colorsys.rgb_to_hls(*_rgb(c))
    return _hex(colorsys.hls_to_rgb(h, l * (1 - t), s))


def outline_of(c):
    # A dark, desaturated version of the fill: it reads as a line, never as a hole.
    h, l, s = colorsys.rgb_to_hls(*_rgb(c))
    return _hex(colorsys.hls_to_rgb(h, 0.17 + l * 0.08, s * 0.45))


def f(v):
    s = ("%.1f" % v).rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


class Bounds:
    def __init__(self, x0=math.inf, y0=math.inf, x1=-math.inf, y1=-math.inf):
        self.x0, self.y0, self.x1, self.y1 = x0, y0, x1, y1

    def add_point(self, x, y, pad=0):
        self.x0, self.y0 = min(self.x0, x - pad), min(self.y0, y - pad)
        self.x1, self.y1 = max(self.x1, x + pad), max(self.y1, y + pad)

    def add(self, b):
        self.add_point(b.x0, b.y0)
        self.add_point(b.x1, b.y1)


class Shape:
    def __init__(self, svg, bounds, fills=()):
        self.svg, self.bounds, self.fills = svg, bounds, set(fills)


def grad_id(c):
    return "shade_" + c.lstrip("#")


def gradient_def(c):
    # Lighter top, the plain colour through the middle, a soft darker band below.
    return (
        f'<linearGradient id="{grad_id(c)}" x1="0" y1="0" x2="0" y2="1">'
        f'<stop offset="0" stop-color="{lighter(c)}"/><stop offset="0.45" stop-color="{c}"/>'
        f'<stop offset="0.64" stop-color="{c}"/><stop offset="0.74" stop-color="{darker(c, 0.15)}"/>'
        f'<stop offset="1" stop-color="{darker(c, 0.17)}"/></linearGradient>'
    )


class Pen:
    """Draws in one line weight; `sw` is the outline width in pixels."""

    def __init__(self, sw):
        self.sw = sw

    def _paint(self, c, flat=False, line=None):
        fill = c if flat else f"url(#{grad_id(c)})"
        if line is False:
            return f'fill="{fill}"'
        stroke = line or outline_of(c)
        return f'fill="{fill}" stroke="{stroke}" stroke-width="{f(self.sw)}" stroke-linejoin="round"'

    def ellipse(self, cx, cy, rx, ry, c, rot=0, flat=False, line=None, hl=False, ident=None):
        b = Bounds()
        a = math.radians(rot)
        ex = math.sqrt((rx * math.cos(a)) ** 2 + (ry * math.sin(a)) ** 2)
        ey = math.sqrt((rx * math.sin(a)) ** 2 + (ry * math.cos(a)) ** 2)
        pad = self.sw / 2 + 1
        b.add_point(cx - ex, cy - ey, pad)
        b.add_point(cx + ex, cy + ey, pad)
        tr = f' transform="rotate({f(rot)} {f(cx)} {f(cy)})"' if rot else ""
        idt = f' id="{ident}"' if ident else ""
        svg = f'<ellipse{idt} cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"{tr} {self._paint(c, flat, line)}/>'
        if hl:
            svg += self.glint(cx - rx * 0.38, cy - ry * 0.5, rx * 0.26, ry * 0.14, rot - 25)
        return Shape(svg, b, [] if flat else [c])

    def circle(self, cx, cy, r, c, **kw):
        return self.ellipse(cx, cy, r, r, c, **kw)

    def glint(self, cx, cy, rx, ry, rot=-25):
        return (f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(max(rx, 1))}" ry="{f(max(ry, 1))}" '
                f'transform="rotate({f(rot)} {f(cx)} {f(cy)})" fill="#ffffff" fill-opacity="0.8"/>')

    def rrect(self, x, y, w, h, r, c, flat=False, line=None, ident=None):
        b = Bounds()
        pad = self.sw / 2 + 1
        b.add_point(x, y, pad)
        b.add_point(x + w, y + h, pad)
        idt = f' id="{ident}"' if ident else ""
        svg = (f'<rect{idt} x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(r)}" '
               f'{self._paint(c, flat, line)}/>')
        return Shape(svg, b, [] if flat else [c])

    def blob(self, pts, c, smooth=True, closed=True, flat=False, line=None, hl=None, ident=None, tension=1.0):
        """A closed shape through the points; smooth corners unless told otherwise."""
        d = smooth_path(pts, closed, tension) if smooth else poly_path(pts, closed)
        b = Bounds()
        pad = self.sw / 2 + 2
        # Smooth curves swell past their points, so the bounds follow the curve itself.
        for x, y in (curve_points(pts, closed, tension) if smooth else pts):
            b.add_point(x, y, pad)
        idt = f' id="{ident}"' if ident else ""
        paint = self._paint(c, flat, line) if closed else (
            f'fill="none" stroke="{line or outline_of(c)}" stroke-width="{f(self.sw)}" '
            f'stroke-linecap="round" stroke-linejoin="round"')
        svg = f'<path{idt} d="{d}" {paint}/>'
        if hl:
            svg += self.glint(*hl)
        return Shape(svg, b, [] if flat or not closed else [c])

    def stroke(self, pts, width, c, smooth=True, ident=None):
        """A thick line with its own outline: a tail, a whisker, a staff."""
        d = smooth_path(pts, False) if smooth else poly_path(pts, False)
        b = Bounds()
        pad = width / 2 + self.sw + 1
        for x, y in (curve_points(pts, False) if smooth else pts):
            b.add_point(x, y, pad)
        idt = f' id="{ident}"' if ident else ""
        svg = (f'<g{idt}><path d="{d}" fill="none" stroke="{outline_of(c)}" stroke-width="{f(width + 2 * self.sw)}" '
               f'stroke-linecap="round" stroke-linejoin="round"/>'
               f'<path d="{d}" fill="none" stroke="{c}" stroke-width="{f(width)}" stroke-linecap="round" '
               f'stroke-linejoin="round"/></g>')
        return Shape(svg, b)

    def line(self, pts, c, width=None, smooth=True):
        """A plain line (brows, mouths, seams) in the outline weight."""
        d = smooth_path(pts, False) if smooth else poly_path(pts, False)
        w = width or self.sw * 0.8
        b = Bounds()
        for x, y in pts:
            b.add_point(x, y, w / 2 + 1)
        return Shape(f'<path d="{d}" fill="none" stroke="{c}" stroke-width="{f(w)}" stroke-linecap="round" '
                     f'stroke-linejoin="round"/>', b)

    def eye(self, cx, cy, r, look=(-0.2, 0), c="#2a2238", white=True):
        """A round cartoon eye; `look` shifts the pupil as a fraction of r."""
        parts = []
        b = Bounds()
        if white:
            parts.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="#ffffff" stroke="{c}" '
                         f'stroke-width="{f(self.sw * 0.6)}"/>')
            pr = r * 0.62
            px, py = cx + look[0] * r, cy + look[1] * r
        else:
            pr, px, py = r, cx, cy
        parts.append(f'<circle cx="{f(px)}" cy="{f(py)}" r="{f(pr)}" fill="{c}"/>')
        parts.append(f'<circle cx="{f(px - pr * 0.3)}" cy="{f(py - pr * 0.35)}" r="{f(max(pr * 0.32, 1.2))}" '
                     f'fill="#ffffff"/>')
        b.add_point(cx, cy, r + self.sw)
        return Shape("<g>" + "".join(parts) + "</g>", b)


def _segments(pts, closed, tension):
    """Catmull-Rom through the points, as cubic segments (p1, c1, c2, p2)."""
    n = len(pts)
    k = tension / 6
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if closed or i > 0 else pts[i]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if closed or i + 2 < n else pts[i + 1]
        c1 = (p1[0] + (p2[0] - p0[0]) * k, p1[1] + (p2[1] - p0[1]) * k)
        c2 = (p2[0] - (p3[0] - p1[0]) * k, p2[1] - (p3[1] - p1[1]) * k)
        yield p1, c1, c2, p2


def curve_points(pts, closed=True, tension=1.0):
    if len(pts) < 3:
        return list(pts)
    out = []
    for p1, c1, c2, p2 in _segments(pts, closed, tension):
        for j in range(11):
            t = j / 10
            u = 1 - t
            out.append(tuple(u ** 3 * a + 3 * u * u * t * b + 3 * u * t * t * c + t ** 3 * d
                             for a, b, c, d in zip(p1, c1, c2, p2)))
    return out


def smooth_path(pts, closed=True, tension=1.0):
    if len(pts) < 3:
        return poly_path(pts, closed)
    segs = [f"C{f(c1[0])} {f(c1[1])} {f(c2[0])} {f(c2[1])} {f(p2[0])} {f(p2[1])}"
            for _, c1, c2, p2 in _segments(pts, closed, tension)]
    return f"M{f(pts[0][0])} {f(pts[0][1])}" + "".join(segs) + ("Z" if closed else "")


def poly_path(pts, closed=True):
    d = "M" + "L".join(f"{f(x)} {f(y)}" for x, y in pts)
    return d + ("Z" if closed else "")
