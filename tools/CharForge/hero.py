"""The hero: a young swordsman facing right, cut for puppet animation, and his battle marks."""
import math

from figure import Figure, single
from svgkit import Pen, f, outline_of

SKIN = "#ffd2a6"
HAIR = "#d9792f"
TUNIC = "#3d82dc"
TUNIC_BACK = "#2f68b8"
PANTS = "#4a4f7a"
BOOT = "#8a5a36"
CAPE = "#e2483e"
BELT = "#7b4b2c"
GOLD = "#f4bb33"
STEEL = "#dde6ef"


def sword(pen, hx, hy, angle, length):
    """A sword gripped at (hx, hy), pointing `angle` degrees from straight up towards the right."""
    a = math.radians(angle)
    ux, uy = math.sin(a), -math.cos(a)
    nx, ny = -uy, ux
    def at(t, s):
        return (hx + ux * t + nx * s, hy + uy * t + ny * s)
    blade = [at(10, -7), at(length - 16, -7), at(length, 0), at(length - 16, 7), at(10, 7)]
    guard = [at(6, -17), at(14, -17), at(14, 17), at(6, 17)]
    grip = [at(-16, -4.5), at(8, -4.5), at(8, 4.5), at(-16, 4.5)]
    pommel = at(-18, 0)
    fuller_a, fuller_b = at(18, 0), at(length - 22, 0)
    return [
        pen.blob(grip, BELT, smooth=False, ident="grip"),
        pen.blob(blade, STEEL, smooth=False, ident="blade"),
        pen.line([fuller_a, fuller_b], "#ffffff", width=3),
        pen.blob(guard, GOLD, smooth=False, ident="guard"),
        pen.circle(pommel[0], pommel[1], 6, GOLD, ident="pommel"),
    ]


def build(folder, meta):
    pen = Pen(6)
    hero = Figure("Hero")
    hip = (0, -46)
    neck = (2, -100)

    hero.part("Cape", (-6, -100), "Body").add(
        pen.blob([(-16, -104), (8, -104), (-2, -76), (-24, -50), (-50, -40), (-44, -60), (-36, -86)], CAPE,
                 hl=(-26, -84, 6, 3, -50), ident="cape"))
    arm_back = hero.part("ArmBack", (-10, -90), "Body")
    arm_back.add(pen.stroke([(-10, -90), (-22, -76), (-26, -64)], 11, TUNIC_BACK, ident="sleeve"),
                 pen.circle(-26, -62, 8, SKIN, ident="hand"))
    hero.part("LegBack", (-9, -46), "Body").add(
        pen.rrect(-18, -50, 17, 34, 6, PANTS, ident="leg"),
        pen.blob([(-22, -22), (-2, -22), (4, -10), (2, 0), (-22, 0)], darker_boot(), ident="boot"))
    hero.part("Body", hip).add(
        pen.blob([(-21, -104), (21, -104), (27, -72), (29, -44), (-27, -44), (-25, -72)], TUNIC,
                 hl=(-10, -92, 7, 4, -20), ident="tunic"),
        pen.rrect(-28, -60, 57, 11, 4, BELT, ident="belt"),
        pen.rrect(-4, -62, 12, 15, 3, GOLD, ident="buckle"))
    hero.part("LegFront", (9, -46), "Body").add(
        pen.rrect(1, -50, 17, 34, 6, PANTS, ident="leg"),
        pen.blob([(-2, -22), (18, -22), (28, -10), (26, 0), (-2, 0)], BOOT, ident="boot"))
    hero.part("Head", neck, "Body").add(*head_shapes(pen, hurt=False))
    arm_front = hero.part("ArmFront", (12, -90), "Body")
    arm_front.add(pen.stroke([(12, -90), (24, -78), (30, -66)], 11, TUNIC, ident="sleeve"),
                  *sword(pen, 32, -68, 38, 92),
                  pen.circle(32, -66, 8.5, SKIN, ident="hand"))
    hero.write(folder, meta)

    # The hurt face swaps in for the head while he is hit or falls; same joint, same frame.
    hurt = Figure("Hero")
    hurt.part("HeadHurt", neck).add(*head_shapes(pen, hurt=True))
    hurt.write(folder, meta, whole=False)

    marks(folder, meta)


def head_shapes(pen, hurt):
    shapes = [
        pen.blob([(-46, -138), (-42, -172), (-14, -194), (24, -192), (48, -168), (46, -132), (-20, -118)], HAIR,
                 ident="hair_back"),
        pen.circle(-17, -138, 9, SKIN, ident="ear"),
        pen.circle(6, -140, 43, SKIN, ident="face"),
        pen.blob([(-34, -160), (-14, -186), (22, -188), (50, -164), (48, -146), (36, -158), (28, -146),
                  (16, -162), (2, -154), (-8, -166), (-22, -150)], HAIR, hl=(4, -178, 10, 4, -10),
                 ident="fringe"),
        pen.blob([(-46, -150), (-40, -160), (-32, -160), (-36, -148)], CAPE, ident="headband_tail"),
        pen.ellipse(34, -120, 7, 4, "#ff8f8f", flat=True, line=False),
    ]
    if hurt:
        # Eyes squeezed shut and a gasp.
        shapes += [pen.line([(18, -144), (30, -137), (18, -130)], "#2a2238", width=5, smooth=False),
                   pen.line([(16, -154), (32, -150)], outline_of(HAIR), width=4.5),
                   pen.ellipse(36, -113, 5, 6, "#8a2f3a", flat=True, line=outline_of(SKIN))]
    else:
        shapes += [pen.eye(26, -136, 8, look=(0.3, 0.05)),
                   pen.line([(18, -151), (32, -154)], outline_of(HAIR), width=4.5),
                   pen.line([(26, -114), (34, -111), (42, -116)], outline_of(SKIN), width=4)]
    return shapes


def darker_boot():
    return "#6f4629"


def marks(folder, meta):
    # The finish projectile: a crescent of light thrown by the sword, flying right.
    pen = Pen(5)
    glow = ('<radialGradient id="finish_glow" cx="0.6" cy="0.5" r="0.5">'
            '<stop offset="0" stop-color="#fff6c4" stop-opacity="0.9"/>'
            '<stop offset="1" stop-color="#ffd35a" stop-opacity="0"/></radialGradient>')
    single(folder, meta, "Hero_FinishProjectile", [
        pen.ellipse(92, 80, 70, 70, "url(#finish_glow)", flat=True, line=False),
        pen.blob([(60, 12), (118, 30), (150, 80), (118, 130), (60, 148), (96, 112), (108, 80), (96, 48)],
                 "#ffd84a", hl=(120, 52, 8, 4, 60), ident="crescent"),
        pen.blob([(74, 30), (112, 44), (132, 80), (112, 116), (74, 130), (98, 104), (104, 80), (98, 56)],
                 "#fff4c0", flat=True, line=False, ident="core"),
        pen.stroke([(18, 60), (56, 60)], 6, "#fff1a8"),
        pen.stroke([(28, 100), (62, 100)], 6, "#fff1a8"),
        pen.stroke([(14, 80), (60, 80)], 8, "#ffe070"),
    ], 168, 160, pivot=(0.55, 0.5), extra_defs=glow)

    # Invulnerability: a golden bubble with sparkles that sits over the whole hero.
    ring = ('<radialGradient id="invul_fill" cx="0.5" cy="0.45" r="0.5">'
            '<stop offset="0.6" stop-color="#fff3b0" stop-opacity="0"/>'
            '<stop offset="0.92" stop-color="#ffd86a" stop-opacity="0.45"/>'
            '<stop offset="1" stop-color="#ffc23a" stop-opacity="0.7"/></radialGradient>')
    pen = Pen(6)
    single(folder, meta, "Hero_Invulnerable", [
        pen.circle(128, 128, 112, "url(#invul_fill)", flat=True, line="#e09a1e"),
        pen.blob([(70, 44), (104, 28), (140, 26)], "#ffffff", closed=False, line="#ffffff"),
        star(Pen(3), 206, 62, 16, "#fff3a6"), star(Pen(3), 46, 178, 12, "#fff3a6"), star(Pen(3), 200, 196, 10, "#ffffff"),
    ], 256, 256, pivot=(0.5, 0.5), extra_defs=ring)

    # Shield mark: one charge of the shield, a small kite shield with a star.
    pen = Pen(6)
    single(folder, meta, "Hero_ShieldMark", [
        pen.blob([(14, 18), (48, 8), (82, 18), (80, 54), (48, 90), (16, 54)], "#4ea6ee", smooth=False,
                 hl=(32, 28, 9, 5, -20), ident="shield"),
        pen.blob([(26, 26), (48, 19), (70, 26), (68, 52), (48, 76), (28, 52)], "#8fcbff", smooth=False,
                 flat=True, line=False, ident="face"),
        star(Pen(3.5), 48, 46, 15, GOLD),
    ], 96, 96, pivot=(0.5, 0.5))

    # Dash streak: speed lines left behind when the hero rushes forward.
    streak = ('<linearGradient id="dash_fade" x1="0" y1="0" x2="1" y2="0">'
              '<stop offset="0" stop-color="#7fd8ff" stop-opacity="0"/>'
              '<stop offset="0.7" stop-color="#bdeeff" stop-opacity="0.8"/>'
              '<stop offset="1" stop-color="#ffffff" stop-opacity="1"/></linearGradient>')
    shapes = []
    for y, x0, w in ((14, 60, 8), (32, 10, 12), (50, 40, 8)):
        shapes.append(pen.blob([(x0, y - w / 2), (246, y - w / 2 - 1), (252, y), (246, y + w / 2 + 1),
                                (x0, y + w / 2)], "url(#dash_fade)", flat=True, line=False))
    single(folder, meta, "Hero_DashStreak", shapes, 256, 64, pivot=(1, 0.5), extra_defs=streak)


def star(pen, cx, cy, r, c):
    pts = []
    for i in range(10):
        a = math.radians(-90 + i * 36)
        rr = r if i % 2 == 0 else r * 0.45
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pen.blob(pts, c, smooth=False)
