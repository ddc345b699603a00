"""A character drawn once in its own frame, written out as puppet parts, a rig and a whole picture."""
import json
import math
import os

from svgkit import Bounds, f, gradient_def


def svg_doc(w, h, fills, body, extra_defs=""):
    defs = "".join(gradient_def(c) for c in sorted(fills)) + extra_defs
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<defs>{defs}</defs>\n{body}\n</svg>\n')


class Part:
    def __init__(self, name, joint, parent):
        self.name, self.joint, self.parent = name, joint, parent
        self.shapes = []

    def add(self, *shapes):
        self.shapes.extend(shapes)
        return self

    def bounds(self):
        b = Bounds()
        for s in self.shapes:
            b.add(s.bounds)
        return Bounds(math.floor(b.x0), math.floor(b.y0), math.ceil(b.x1), math.ceil(b.y1))

    def fills(self):
        out = set()
        for s in self.shapes:
            out |= s.fills
        return out

    def body(self):
        return "".join(s.svg for s in self.shapes)


class Figure:
    """Parts are listed back to front; a part's joint is where it turns on its parent."""

    def __init__(self, name):
        self.name = name
        self.parts = []

    def part(self, suffix, joint, parent=None):
        p = Part(f"{self.name}_{suffix}", joint, parent and f"{self.name}_{parent}")
        self.parts.append(p)
        return p

    def write(self, folder, meta, whole=True, whole_name=None):
        os.makedirs(folder, exist_ok=True)
        joints = {p.name: p.joint for p in self.parts}
        rig = []
        for z, p in enumerate(self.parts):
            b = p.bounds()
            w, h = b.x1 - b.x0, b.y1 - b.y0
            body = f'<g id="{p.name}" transform="translate({f(-b.x0)} {f(-b.y0)})">{p.body()}</g>'
            write(os.path.join(folder, p.name + ".svg"), svg_doc(w, h, p.fills(), body))
            jx, jy = p.joint
            meta[p.name] = {"pivot": [round((jx - b.x0) / w, 4), round(1 - (jy - b.y0) / h, 4)]}
            px, py = joints[p.parent] if p.parent else (0, 0)
            rig.append({"part": p.name, "parent": p.parent or "", "x": round(jx - px, 1),
                        "y": round(-(jy - py), 1), "z": z})
        if len(self.parts) > 1:
            lines = ",\n".join("  " + json.dumps(r) for r in rig)
            write(os.path.join(folder, f"rig_{self.name}.json"), "[\n" + lines + "\n]\n")
        if whole:
            self.write_whole(folder, meta, whole_name or self.name)

    def write_whole(self, folder, meta, name):
        b = Bounds()
        fills = set()
        for p in self.parts:
            b.add(p.bounds())
            fills |= p.fills()
        w, h = b.x1 - b.x0, b.y1 - b.y0
        groups = "".join(f'<g id="{p.name}">{p.body()}</g>' for p in self.parts)
        body = f'<g id="{name}" transform="translate({f(-b.x0)} {f(-b.y0)})">{groups}</g>'
        write(os.path.join(folder, name + ".svg"), svg_doc(w, h, fills, body))
        # The whole picture stands on its feet: the origin of the frame. Fliers hover above it, so
        # their pivot is held to the picture's lower edge; the rig keeps the true height.
        px, py = -b.x0 / w, 1 - (-b.y0) / h
        meta[name] = {"pivot": [round(min(max(px, 0), 1), 4), round(min(max(py, 0), 1), 4)]}


def single(folder, meta, name, shapes, w, h, pivot=None, extra_defs=""):
    """A sprite drawn straight in its own w×h frame."""
    fills = set()
    for s in shapes:
        fills |= s.fills
    body = f'<g id="{name}">' + "".join(s.svg for s in shapes) + "</g>"
    write(os.path.join(folder, name + ".svg"), svg_doc(w, h, fills, body, extra_defs))
    if pivot:
        meta[name] = {"pivot": list(pivot)}


def write(path, text):
    with open(path, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text)


def write_meta(folder, meta):
    if meta:
        lines = ",\n".join(f"  {json.dumps(k)}: {json.dumps(v)}" for k, v in sorted(meta.items()))
        write(os.path.join(folder, "meta.json"), "{\n" + lines + "\n}\n")
