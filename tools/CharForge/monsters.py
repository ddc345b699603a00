"""The monsters and bosses, all facing left towards the hero. Feet on the origin, y down."""
import math

from figure import Figure
from svgkit import Pen, darker, lighter, outline_of

INK = "#2a2238"
WHITE = "#fbfbff"
BONE = "#f1ead6"


def mirror_x(pts, cx=0):
    return [(2 * cx - x, y) for x, y in pts]


def spikes(cx, cy, r_in, r_out, n, start, end):
    pts = []
    for i in range(n * 2 + 1):
        a = math.radians(start + (end - start) * i / (n * 2))
        r = r_out if i % 2 else r_in
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def angry_brows(pen, ex, ey, r, gap):
    # Brows slope down towards the nose (the left), which reads as menace at any size.
    return [pen.line([(ex - r, ey - r * 1.5), (ex + r * 0.9, ey - r * 1.1)], INK, width=pen.sw * 0.9),
            pen.line([(ex + gap - r * 0.6, ey - r * 1.1), (ex + gap + r, ey - r * 1.5)], INK, width=pen.sw * 0.9)]


# ---------------------------------------------------------------- slimes

def slime(name, col, crest):
    pen = Pen(6)
    fig = Figure(name)
    body = fig.part("Body", (0, 0))
    body.add(pen.blob([(-84, -4), (-88, -44), (-62, -104), (-22, -146), (4, -170), (10, -146), (40, -128),
                       (78, -86), (90, -38), (84, -4), (0, 2)], col, hl=(-40, -112, 18, 8, -40), ident="jelly"))
    body.add(pen.ellipse(-58, -60, 6, 10, "#ffffff", flat=True, line=False))
    crest(pen, body)
    face = fig.part("Face", (-26, -66), "Body")
    face.add(pen.eye(-50, -72, 15, look=(-0.3, 0.1)), pen.eye(-4, -74, 15, look=(-0.3, 0.1)),
             pen.blob([(-40, -46), (-14, -46), (-20, -34), (-34, -34)], "#7a2f3a", flat=True,
                      line=outline_of(col)),
             pen.ellipse(-70, -50, 9, 5, "#ff8fa6", flat=True, line=False),
             pen.ellipse(16, -52, 9, 5, "#ff8fa6", flat=True, line=False))
    return fig


def crest_leaf(pen, part):
    part.add(pen.stroke([(4, -168), (10, -184)], 5, "#6b4a2e"),
             pen.blob([(10, -184), (34, -200), (58, -196), (40, -180)], "#5fc44a", hl=None, ident="leaf"))


def crest_ice(pen, part):
    part.add(pen.blob([(-10, -160), (0, -196), (12, -162)], "#d8f4ff", smooth=False, ident="icicle"),
             pen.blob([(14, -146), (30, -176), (34, -140)], "#d8f4ff", smooth=False, ident="icicle_small"))


def crest_flame(pen, part):
    part.add(pen.blob([(-8, -160), (-14, -186), (0, -206), (4, -188), (18, -200), (22, -176), (12, -156)],
                      "#ffb531", ident="flame"),
             pen.blob([(-2, -164), (2, -186), (12, -168)], "#fff0a0", flat=True, line=False))


def crest_spark(pen, part):
    part.add(pen.blob([(-4, -160), (18, -196), (12, -178), (32, -182), (6, -146), (12, -166)], "#fff5a8",
                      smooth=False, ident="spark"))


# ---------------------------------------------------------------- walkers on two legs

def biped(name, skin, cloth, pen, head_fn, weapon_fn, leg_col=None, arm_col=None, tail_fn=None, boots=None):
    fig = Figure(name)
    leg_col = leg_col or cloth
    arm_col = arm_col or skin
    if tail_fn:
        tail_fn(fig.part("Tail", (26, -62), "Body"), pen)
    fig.part("ArmBack", (20, -110), "Body").add(
        pen.stroke([(20, -110), (34, -90), (36, -72)], 17, darker(arm_col, 0.15), ident="arm"),
        pen.circle(36, -68, 11, darker(arm_col, 0.15), ident="hand"))
    fig.part("LegBack", (14, -50), "Body").add(
        pen.rrect(4, -56, 22, 44, 9, darker(leg_col, 0.15), ident="leg"),
        pen.blob([(-2, -18), (28, -18), (32, 0), (-6, 0)], darker(boots or skin, 0.15), ident="foot"))
    body = fig.part("Body", (0, -50))
    body.add(pen.blob([(-34, -124), (30, -124), (42, -84), (40, -46), (-40, -46), (-42, -84)], cloth,
                      hl=(-18, -112, 9, 5, -20), ident="torso"))
    fig.part("LegFront", (-14, -50), "Body").add(
        pen.rrect(-26, -56, 22, 44, 9, leg_col, ident="leg"),
        pen.blob([(-38, -18), (-2, -18), (2, 0), (-42, 0)], boots or skin, ident="foot"))
    head_fn(fig.part("Head", (-4, -120), "Body"), pen)
    arm = fig.part("ArmFront", (-26, -110), "Body")
    weapon_fn(arm, pen)
    arm.add(pen.stroke([(-26, -110), (-40, -92), (-46, -76)], 17, arm_col, ident="arm"),
            pen.circle(-48, -72, 12, arm_col, ident="hand"))
    return fig


def orc_head(part, pen):
    skin = "#7cc24f"
    part.add(pen.blob([(20, -176), (56, -196), (40, -158)], skin, smooth=False, ident="ear"),
             pen.blob([(-52, -200), (24, -204), (42, -168), (36, -128), (-4, -112), (-58, -118), (-70, -158)], skin,
                      hl=(-26, -190, 12, 5, -10), ident="head"),
             pen.blob([(-70, -134), (-40, -140), (-4, -132), (-10, -116), (-60, -114)], lighter(skin, 0.12),
                      ident="jaw"),
             pen.line([(-64, -130), (-36, -134), (-10, -128)], outline_of(skin), width=4),
             Pen(3.5).blob([(-58, -130), (-54, -150), (-48, -130)], BONE, smooth=False, ident="tusk"),
             Pen(3.5).blob([(-26, -132), (-20, -152), (-14, -132)], BONE, smooth=False, ident="tusk"),
             pen.ellipse(-66, -150, 9, 7, darker(skin, 0.1), ident="nose"),
             pen.eye(-50, -170, 8, look=(-0.3, 0.1)), pen.eye(-20, -170, 8, look=(-0.3, 0.1)),
             *angry_brows(pen, -50, -170, 8, 30),
             pen.blob([(-30, -206), (10, -212), (30, -196), (-20, -190)], "#6b4a2e", ident="hair"))


def club(part, pen):
    part.add(pen.blob([(-56, -74), (-88, -150), (-104, -176), (-82, -188), (-66, -166), (-40, -78)], "#a2693a",
                      hl=(-90, -170, 6, 3, -60), ident="club"),
             pen.circle(-88, -168, 4, "#6b4a2e", flat=True, line=False),
             pen.circle(-74, -130, 3.5, "#6b4a2e", flat=True, line=False))


def lizard_head(part, pen):
    skin = "#3fb3a0"
    part.add(pen.blob(spikes(-4, -160, 32, 46, 4, -150, -40), "#f0c23c", smooth=False, ident="frill"),
             pen.blob([(-96, -150), (-60, -168), (-24, -196), (22, -186), (34, -150), (14, -122), (-40, -126),
                       (-94, -132)], skin, hl=(-6, -184, 10, 4, -10), ident="head"),
             pen.line([(-94, -138), (-40, -138)], outline_of(skin), width=4),
             pen.ellipse(-84, -150, 3, 2.5, INK, flat=True, line=False),
             pen.eye(-30, -166, 10, look=(-0.35, 0)),
             pen.line([(-46, -182), (-18, -178)], INK, width=5),
             pen.blob([(-70, -138), (-66, -128), (-62, -138)], WHITE, smooth=False))


def spear(part, pen):
    part.add(pen.stroke([(-44, -30), (-58, -210)], 7, "#9b6a3c", smooth=False, ident="shaft"),
             pen.blob([(-58, -206), (-70, -226), (-60, -258), (-48, -228)], "#d6e2ec", smooth=False,
                      ident="spear_head"),
             pen.blob([(-64, -206), (-52, -208), (-54, -196), (-64, -194)], "#e2483e", smooth=False))


def lizard_tail(part, pen):
    part.add(pen.blob([(20, -80), (60, -70), (100, -40), (124, -22), (96, -24), (52, -36), (18, -48)],
                      "#3fb3a0", hl=(60, -64, 10, 3, 20), ident="tail"))


def skull(part, pen):
    part.add(pen.blob([(-52, -150), (-44, -196), (0, -210), (38, -190), (40, -150), (20, -128), (-34, -124)],
                      BONE, hl=(-20, -196, 12, 5, -10), ident="skull"),
             pen.rrect(-38, -132, 44, 18, 6, BONE, ident="jaw"),
             pen.line([(-28, -132), (-28, -116)], outline_of(BONE), width=3),
             pen.line([(-16, -132), (-16, -114)], outline_of(BONE), width=3),
             pen.line([(-4, -132), (-4, -114)], outline_of(BONE), width=3),
             pen.ellipse(-32, -166, 11, 13, "#3a3150", flat=True, line=False),
             pen.ellipse(0, -166, 11, 13, "#3a3150", flat=True, line=False),
             pen.circle(-34, -166, 4, "#ff6a5a", flat=True, line=False),
             pen.circle(-2, -166, 4, "#ff6a5a", flat=True, line=False),
             pen.blob([(-20, -150), (-14, -140), (-8, -150)], "#3a3150", smooth=False, flat=True, line=False))


def bone_sword(part, pen):
    part.add(pen.blob([(-54, -80), (-62, -86), (-100, -196), (-92, -216), (-80, -198), (-44, -90)], "#c9d3dd",
                      smooth=False, ident="blade"),
             pen.line([(-62, -96), (-88, -186)], "#ffffff", width=3),
             pen.rrect(-70, -84, 30, 9, 4, "#8a6d4a", ident="guard"))


def ribs(pen, part):
    for y in (-108, -94, -80):
        part.add(pen.line([(-30, y), (30, y)], outline_of(BONE), width=4))
    part.add(pen.line([(0, -120), (0, -62)], outline_of(BONE), width=5))


def snake_head(part, pen):
    skin = "#9a5fd0"
    part.add(pen.blob([(-40, -200), (10, -206), (40, -160), (30, -116), (-20, -116), (-46, -150)],
                      "#7a44b0", ident="hood"),
             pen.blob([(-84, -160), (-66, -186), (-20, -196), (14, -170), (10, -140), (-40, -130), (-82, -140)],
                      skin, hl=(-30, -184, 10, 4, -10), ident="head"),
             pen.eye(-40, -166, 9, look=(-0.3, 0), c="#3b1d10"),
             pen.line([(-56, -180), (-28, -178)], INK, width=5),
             pen.blob([(-84, -144), (-98, -146), (-104, -138), (-96, -142), (-100, -132), (-86, -140)],
                      "#e2483e", smooth=False, ident="tongue"),
             pen.ellipse(-10, -150, 12, 6, "#e9c46a", flat=True, line=False))


def dagger(part, pen):
    part.add(pen.blob([(-56, -70), (-96, -104), (-108, -108), (-100, -96), (-62, -60)], "#d6e2ec",
                      smooth=False, ident="blade"),
             pen.rrect(-60, -80, 12, 24, 4, "#f4bb33", ident="guard"))


def snakeman(name):
    pen = Pen(6)
    fig = Figure(name)
    skin = "#9a5fd0"
    fig.part("Tail", (10, -40), "Body").add(
        pen.blob([(-44, -50), (20, -60), (70, -40), (100, -10), (74, 0), (-60, 0), (-64, -24)], skin,
                 hl=(0, -48, 14, 4, 0), ident="coil"),
        pen.blob([(-50, -14), (60, -14), (68, -2), (-56, -2)], "#e9c46a", flat=True, line=False, ident="belly"),
        pen.blob([(92, -14), (124, -40), (132, -30), (104, -4)], skin, ident="tail_tip"))
    fig.part("ArmBack", (20, -110), "Body").add(
        pen.stroke([(20, -110), (34, -92), (36, -74)], 16, darker(skin, 0.15)),
        pen.circle(36, -70, 10, darker(skin, 0.15)))
    fig.part("Body", (0, -46)).add(
        pen.blob([(-30, -124), (28, -124), (36, -84), (32, -40), (-32, -40), (-36, -84)], skin,
                 hl=(-14, -112, 8, 4, -20), ident="torso"),
        pen.blob([(-16, -118), (16, -118), (20, -50), (-20, -50)], "#e9c46a", flat=True, line=False, ident="belly"),
        pen.rrect(-36, -72, 72, 12, 5, "#4a3a6a", ident="sash"))
    snake_head(fig.part("Head", (-4, -120), "Body"), pen)
    arm = fig.part("ArmFront", (-24, -108), "Body")
    dagger(arm, pen)
    arm.add(pen.stroke([(-24, -108), (-40, -90), (-50, -74)], 16, skin),
            pen.circle(-52, -70, 11, skin))
    return fig


# ---------------------------------------------------------------- four-legged beasts

def quadruped(name, col, pen, head_fn, tail_fn, belly=None, back_fn=None, scale=1.0, leg_len=60):
    s = scale
    fig = Figure(name)
    far = darker(col, 0.2)
    hip_y = -(leg_len + 10) * s

    def leg(part, x, c):
        part.add(pen.blob([(x - 17 * s, hip_y - 8 * s), (x + 17 * s, hip_y - 8 * s), (x + 11 * s, -12 * s),
                           (x - 11 * s, -12 * s)], c, ident="leg"),
                 pen.ellipse(x - 5 * s, -10 * s, 18 * s, 11 * s, c, ident="paw"))

    tail_fn(fig.part("Tail", (66 * s, hip_y - 24 * s), "Body"), pen, s)
    leg(fig.part("LegFrontFar", (-34 * s, hip_y), "Body"), -34 * s + 14 * s, far)
    leg(fig.part("LegBackFar", (44 * s, hip_y), "Body"), 44 * s + 14 * s, far)
    body = fig.part("Body", (0, hip_y))
    body.add(pen.ellipse(6 * s, hip_y - 16 * s, 72 * s, 42 * s, col, hl=True, ident="body"))
    if belly:
        body.add(pen.ellipse(0, hip_y + 6 * s, 46 * s, 14 * s, belly, flat=True, line=False, ident="belly"))
    if back_fn:
        back_fn(body, pen, s, hip_y)
    leg(fig.part("LegBackNear", (44 * s, hip_y), "Body"), 44 * s, col)
    leg(fig.part("LegFrontNear", (-36 * s, hip_y), "Body"), -36 * s, col)
    head_fn(fig.part("Head", (-50 * s, hip_y - 26 * s), "Body"), pen, s, hip_y - 26 * s)
    return fig


def wolf_head(col, inner, eye_col=INK):
    def draw(part, pen, s, ny):
        cx, cy = -74 * s, ny - 20 * s
        part.add(pen.blob([(cx + 4 * s, cy - 30 * s), (cx + 14 * s, cy - 78 * s), (cx + 34 * s, cy - 28 * s)], col,
                          smooth=False, ident="ear_back"),
                 pen.ellipse(cx, cy, 42 * s, 36 * s, col, hl=True, ident="head"),
                 pen.blob([(cx - 20 * s, cy - 28 * s), (cx - 20 * s, cy - 80 * s), (cx + 8 * s, cy - 32 * s)], col,
                          smooth=False, ident="ear"),
                 pen.blob([(cx - 14 * s, cy - 36 * s), (cx - 16 * s, cy - 64 * s), (cx - 2 * s, cy - 38 * s)], inner,
                          smooth=False, flat=True, line=False),
                 pen.blob([(cx - 22 * s, cy - 4 * s), (cx - 70 * s, cy + 4 * s), (cx - 74 * s, cy + 20 * s),
                           (cx - 20 * s, cy + 26 * s)], col, ident="snout"),
                 pen.blob([(cx - 70 * s, cy + 16 * s), (cx - 30 * s, cy + 22 * s), (cx - 26 * s, cy + 30 * s),
                           (cx - 60 * s, cy + 30 * s)], lighter(col, 0.45), ident="jaw"),
                 pen.ellipse(cx - 72 * s, cy + 4 * s, 8 * s, 6 * s, INK, flat=True, line=False, ident="nose"),
                 pen.blob([(cx - 52 * s, cy + 20 * s), (cx - 48 * s, cy + 30 * s), (cx - 44 * s, cy + 20 * s)], WHITE,
                          smooth=False),
                 pen.eye(cx - 12 * s, cy - 8 * s, 9 * s, look=(-0.35, 0.05), c=eye_col),
                 pen.line([(cx - 26 * s, cy - 22 * s), (cx + 2 * s, cy - 16 * s)], INK, width=5 * s))
    return draw


def bushy_tail(col, tip):
    def draw(part, pen, s):
        x, y = 66 * s, -94 * s
        part.add(pen.blob([(x - 6 * s, y + 6 * s), (x + 30 * s, y - 30 * s), (x + 62 * s, y - 60 * s),
                           (x + 76 * s, y - 40 * s), (x + 50 * s, y + 2 * s), (x + 10 * s, y + 20 * s)], col,
                          ident="tail"),
                 pen.blob([(x + 50 * s, y - 50 * s), (x + 64 * s, y - 62 * s), (x + 76 * s, y - 40 * s),
                           (x + 62 * s, y - 30 * s)], tip, ident="tail_tip"))
    return draw


def flame_tail(part, pen, s):
    x, y = 66 * s, -94 * s
    part.add(pen.blob([(x - 6 * s, y + 8 * s), (x + 24 * s, y - 30 * s), (x + 30 * s, y - 70 * s),
                       (x + 50 * s, y - 44 * s), (x + 70 * s, y - 84 * s), (x + 82 * s, y - 30 * s),
                       (x + 54 * s, y + 4 * s), (x + 12 * s, y + 22 * s)], "#ff7a2a", ident="tail"),
             pen.blob([(x + 14 * s, y + 2 * s), (x + 36 * s, y - 30 * s), (x + 50 * s, y - 20 * s),
                       (x + 64 * s, y - 50 * s), (x + 66 * s, y - 16 * s), (x + 40 * s, y + 6 * s)], "#ffd14a",
                      flat=True, line=False, ident="tail_core"))


def stub_tail(col):
    def draw(part, pen, s):
        x, y = 66 * s, -94 * s
        part.add(pen.blob([(x, y), (x + 20 * s, y - 14 * s), (x + 30 * s, y - 4 * s), (x + 18 * s, y + 4 * s),
                           (x + 26 * s, y + 14 * s), (x + 4 * s, y + 14 * s)], col, ident="tail"))
    return draw


def boar_head(part, pen, s, ny):
    col = "#8f6a58"
    cx, cy = -72 * s, ny - 6 * s
    part.add(pen.blob([(cx + 10 * s, cy - 30 * s), (cx + 22 * s, cy - 62 * s), (cx + 34 * s, cy - 24 * s)], col,
                      smooth=False, ident="ear"),
             pen.ellipse(cx, cy, 46 * s, 38 * s, col, hl=True, ident="head"),
             pen.rrect(cx - 70 * s, cy - 6 * s, 36 * s, 34 * s, 14 * s, "#e8a99a", ident="snout"),
             pen.ellipse(cx - 58 * s, cy + 10 * s, 4 * s, 6 * s, INK, flat=True, line=False),
             pen.ellipse(cx - 46 * s, cy + 10 * s, 4 * s, 6 * s, INK, flat=True, line=False),
             pen.blob([(cx - 32 * s, cy + 24 * s), (cx - 52 * s, cy + 2 * s), (cx - 56 * s, cy - 14 * s),
                       (cx - 40 * s, cy + 4 * s), (cx - 22 * s, cy + 22 * s)], BONE, ident="tusk"),
             pen.eye(cx - 14 * s, cy - 12 * s, 8 * s, look=(-0.35, 0.1)),
             pen.line([(cx - 28 * s, cy - 26 * s), (cx - 2 * s, cy - 20 * s)], INK, width=5 * s))


def snowy_back(body, pen, s, hip_y):
    body.add(pen.blob([(-50 * s, hip_y - 40 * s), (-20 * s, hip_y - 62 * s), (30 * s, hip_y - 60 * s),
                       (70 * s, hip_y - 38 * s), (40 * s, hip_y - 36 * s), (10 * s, hip_y - 44 * s),
                       (-24 * s, hip_y - 36 * s)], "#eef8ff", ident="snow"),
             pen.blob(spikes(10 * s, hip_y - 50 * s, 22 * s, 34 * s, 4, -160, -20), "#a7dcf5", smooth=False,
                      ident="ice_spikes"))


# ---------------------------------------------------------------- fliers and the rest

def bat(name):
    pen = Pen(6)
    fig = Figure(name)
    col, wing = "#8a5cc4", "#6a3fa3"
    def wing_pts(sign, x0):
        return [(x0, -132), (x0 + sign * 40, -170), (x0 + sign * 96, -176), (x0 + sign * 104, -128),
                (x0 + sign * 84, -132), (x0 + sign * 70, -110), (x0 + sign * 54, -118), (x0 + sign * 38, -100),
                (x0 + sign * 20, -110)]
    fig.part("WingBack", (18, -130), "Body").add(pen.blob(wing_pts(1, 18), darker(wing, 0.15), smooth=False,
                                                           ident="wing"))
    body = fig.part("Body", (0, -110))
    body.add(pen.blob([(-38, -168), (-26, -206), (-12, -160)], col, smooth=False, ident="ear"),
             pen.blob([(14, -160), (30, -204), (38, -166)], col, smooth=False, ident="ear"),
             pen.ellipse(0, -124, 48, 44, col, hl=True, ident="body"),
             pen.ellipse(-6, -106, 28, 20, lighter(col, 0.35), flat=True, line=False, ident="belly"),
             pen.eye(-24, -134, 11, look=(-0.3, 0.1)), pen.eye(8, -134, 11, look=(-0.3, 0.1)),
             *angry_brows(pen, -24, -134, 11, 32),
             Pen(3).blob([(-20, -110), (-16, -98), (-12, -110)], WHITE, smooth=False, ident="fang"),
             Pen(3).blob([(-4, -110), (0, -98), (4, -110)], WHITE, smooth=False, ident="fang"),
             pen.stroke([(-10, -80), (-12, -64)], 5, "#5a3a80"), pen.stroke([(10, -80), (12, -64)], 5, "#5a3a80"))
    fig.part("WingFront", (-24, -128), "Body").add(pen.blob(wing_pts(-1, -24), wing, smooth=False, ident="wing"))
    return fig


def penguin(name):
    pen = Pen(6)
    fig = Figure(name)
    navy, belly, orange = "#3b4f86", "#f7fbff", "#ff9b2f"
    fig.part("FlipperBack", (30, -110), "Body").add(
        pen.blob([(26, -118), (58, -96), (66, -62), (40, -82)], darker(navy, 0.15), ident="flipper"))
    fig.part("Feet", (0, -14), "Body").add(
        pen.ellipse(16, -8, 22, 9, darker(orange, 0.1), ident="foot_back"),
        pen.ellipse(-22, -8, 24, 10, orange, ident="foot"))
    fig.part("Body", (0, -20)).add(
        pen.blob([(-50, -30), (-58, -90), (-40, -140), (0, -150), (40, -130), (56, -70), (46, -20), (0, -10)],
                 navy, hl=(20, -130, 10, 4, 20), ident="body"),
        pen.blob([(-44, -40), (-48, -92), (-30, -124), (4, -120), (16, -80), (10, -30), (-20, -20)], belly,
                 ident="belly"))
    fig.part("Head", (-4, -140), "Body").add(
        pen.circle(-6, -170, 44, navy, hl=True, ident="head"),
        pen.blob([(-44, -176), (-36, -196), (-10, -190), (0, -170), (-20, -148), (-44, -152)], belly,
                 flat=True, line=False, ident="face"),
        pen.eye(-28, -172, 9, look=(-0.3, 0.1)),
        pen.blob([(-44, -164), (-74, -156), (-44, -148)], orange, ident="beak"),
        pen.ellipse(-18, -154, 7, 4, "#ff9fb0", flat=True, line=False),
        pen.blob([(-10, -210), (4, -226), (10, -208)], navy, smooth=False, ident="tuft"),
        pen.blob([(-40, -204), (20, -212), (26, -200), (-40, -196)], "#e2483e", ident="cap_band"))
    fig.part("FlipperFront", (-30, -110), "Body").add(
        pen.blob([(-26, -118), (-58, -96), (-70, -60), (-40, -80)], navy, ident="flipper"))
    return fig


def seal(name):
    pen = Pen(6)
    fig = Figure(name)
    col = "#9aa9c8"
    fig.part("Tail", (64, -30), "Body").add(
        pen.blob([(56, -34), (96, -50), (112, -30), (100, -8), (60, -14)], darker(col, 0.15), ident="flipper_tail"))
    fig.part("Body", (0, -20)).add(
        pen.blob([(-60, -80), (-30, -118), (30, -104), (70, -50), (64, -6), (-60, -2), (-76, -40)], col,
                 hl=(-10, -100, 14, 5, -10), ident="body"),
        pen.ellipse(-14, -30, 40, 20, lighter(col, 0.45), flat=True, line=False, ident="belly"),
        pen.circle(20, -76, 6, darker(col, 0.2), flat=True, line=False),
        pen.circle(38, -56, 5, darker(col, 0.2), flat=True, line=False))
    head = fig.part("Head", (-36, -104), "Body")
    head.add(pen.circle(-44, -132, 38, col, hl=True, ident="head"),
             pen.ellipse(-70, -122, 18, 13, lighter(col, 0.4), ident="muzzle"),
             pen.ellipse(-80, -128, 7, 5, INK, flat=True, line=False, ident="nose"),
             pen.line([(-70, -120), (-96, -124)], outline_of(col), width=2.5),
             pen.line([(-70, -116), (-94, -112)], outline_of(col), width=2.5),
             pen.eye(-52, -146, 9, look=(-0.3, 0.05)),
             pen.blob([(-84, -160), (-8, -168), (-30, -184), (-40, -234), (-52, -184)], "#5a4fc4",
                      hl=(-44, -200, 4, 8, 10), ident="wizard_hat"),
             pen.blob([(-34, -230), (-44, -242), (-34, -252), (-28, -240)], "#f4bb33", smooth=False))
    wand = fig.part("FlipperFront", (-40, -70), "Body")
    wand.add(pen.stroke([(-80, -70), (-106, -136)], 6, "#8a5a36", smooth=False, ident="wand"),
             pen.blob([(-106 + 16 * math.cos(math.radians(-90 + i * 36)) * (1 if i % 2 == 0 else 0.45),
                        -146 + 16 * math.sin(math.radians(-90 + i * 36)) * (1 if i % 2 == 0 else 0.45))
                       for i in range(10)], "#ffd84a", smooth=False, ident="wand_star"),
             pen.blob([(-30, -76), (-64, -60), (-86, -66), (-70, -84), (-40, -92)], col, ident="flipper"))
    return fig


def fire_bird(name):
    pen = Pen(6)
    fig = Figure(name)
    col = "#ff6a3a"
    fig.part("Tail", (40, -110), "Body").add(
        pen.blob([(30, -120), (80, -150), (118, -130), (96, -118), (124, -96), (84, -100), (36, -96)], "#ffb531",
                 ident="tail_flame"),
        pen.blob([(40, -112), (86, -132), (70, -108)], "#fff0a0", flat=True, line=False))
    fig.part("WingBack", (20, -132), "Body").add(
        pen.blob([(14, -136), (46, -190), (80, -214), (70, -170), (54, -140)], darker(col, 0.2), ident="wing"))
    fig.part("Body", (0, -100)).add(
        pen.ellipse(0, -122, 50, 40, col, hl=True, ident="body"),
        pen.ellipse(-12, -106, 30, 18, "#ffd14a", flat=True, line=False, ident="breast"),
        pen.stroke([(-8, -84), (-12, -66)], 5, "#b8461f"), pen.stroke([(10, -84), (12, -66)], 5, "#b8461f"))
    fig.part("Head", (-30, -146), "Body").add(
        pen.blob([(-40, -186), (-52, -226), (-30, -204), (-26, -236), (-10, -196)], "#ffb531", ident="crest"),
        pen.circle(-40, -168, 30, col, hl=True, ident="head"),
        pen.blob([(-66, -172), (-94, -162), (-66, -152)], "#ffd14a", ident="beak"),
        pen.eye(-48, -176, 8, look=(-0.35, 0.05)),
        pen.line([(-62, -190), (-36, -186)], INK, width=5))
    fig.part("WingFront", (-10, -128), "Body").add(
        pen.blob([(-14, -132), (10, -188), (46, -220), (44, -172), (30, -128)], col, ident="wing"),
        pen.blob([(4, -150), (22, -190), (36, -200), (34, -168)], "#ffd14a", flat=True, line=False))
    return fig


def giant_worm(name):
    pen = Pen(6)
    fig = Figure(name)
    col, glow = "#c8643c", "#ffc23a"
    fig.part("Tail", (80, -20), "Segment2").add(
        pen.ellipse(96, -24, 30, 24, darker(col, 0.1), hl=True, ident="tail_segment"),
        pen.ellipse(128, -14, 18, 14, darker(col, 0.15), ident="tail_tip"))
    fig.part("Segment2", (50, -50), "Segment1").add(
        pen.ellipse(54, -50, 40, 36, col, hl=True, ident="segment"),
        pen.line([(40, -78), (44, -22)], glow, width=5))
    fig.part("Segment1", (10, -50)).add(
        pen.ellipse(6, -84, 44, 40, col, hl=True, ident="segment"),
        pen.line([(-10, -120), (-12, -46)], glow, width=5),
        pen.ellipse(10, -2, 72, 12, "#6b4a36", ident="burrow"))
    head = fig.part("Head", (-20, -110), "Segment1")
    head.add(pen.ellipse(-44, -150, 52, 48, col, hl=True, ident="head"),
             pen.blob([(-94, -148), (-70, -130), (-60, -150), (-70, -170)], "#5a1e2a", ident="mouth"),
             pen.blob([(-90, -156), (-82, -150), (-86, -162)], BONE, smooth=False),
             pen.blob([(-74, -138), (-70, -146), (-66, -136)], BONE, smooth=False),
             pen.blob([(-84, -138), (-80, -144), (-74, -134)], BONE, smooth=False),
             pen.eye(-44, -176, 10, look=(-0.35, 0.1)), pen.eye(-16, -176, 8, look=(-0.35, 0.1)),
             pen.line([(-60, -194), (-30, -188)], INK, width=5),
             pen.line([(-30, -118), (-4, -144)], glow, width=5))
    return fig


# ---------------------------------------------------------------- bosses

def boss_snake(name):
    pen = Pen(8)
    fig = Figure(name)
    col, belly = "#4cb04a", "#f0d77a"
    fig.part("Tail", (90, -40), "Body").add(
        pen.blob([(60, -70), (150, -60), (200, -30), (230, -70), (246, -40), (210, -6), (60, -4)], col,
                 hl=(130, -58, 20, 5, 0), ident="tail"),
        pen.blob([(222, -66), (240, -100), (250, -60)], "#e9c46a", smooth=False, ident="rattle"))
    fig.part("Body", (0, -60)).add(
        pen.blob([(-120, -30), (-110, -110), (-60, -130), (40, -120), (110, -80), (120, -10), (-120, -2)], col,
                 hl=(-40, -118, 24, 6, 0), ident="coil"),
        pen.blob([(-100, -20), (-90, -70), (-40, -96), (20, -90), (90, -46), (94, -10)], darker(col, 0.15),
                 closed=False),
        pen.blob([(-80, -130), (-60, -220), (-20, -280), (20, -260), (10, -200), (-10, -120)], col,
                 hl=(-40, -230, 10, 20, 20), ident="neck"),
        pen.blob([(-62, -140), (-44, -220), (-20, -250), (-8, -210), (-20, -136)], belly, flat=True, line=False,
                 ident="neck_belly"))
    for i, (x, y) in enumerate(((-80, -90), (-20, -100), (40, -84), (90, -50))):
        fig.parts[-1].add(pen.ellipse(x, y, 14, 9, darker(col, 0.25), flat=True, line=False))
    fig.part("Head", (-30, -270), "Body").add(
        pen.blob([(-30, -340), (40, -360), (90, -300), (60, -240), (0, -250)], "#2e8a3c", ident="hood"),
        pen.blob([(-150, -300), (-120, -340), (-50, -366), (10, -344), (30, -290), (-10, -256), (-80, -258),
                  (-148, -272)], col, hl=(-60, -350, 18, 6, -10), ident="head"),
        pen.blob([(-148, -280), (-80, -268), (-20, -270), (-60, -250), (-140, -262)], belly, ident="jaw"),
        Pen(4).blob([(-118, -276), (-110, -246), (-102, -276)], WHITE, smooth=False, ident="fang"),
        Pen(4).blob([(-90, -272), (-84, -246), (-76, -272)], WHITE, smooth=False, ident="fang"),
        pen.blob([(-148, -282), (-180, -290), (-196, -276), (-182, -280), (-190, -262), (-170, -274)], "#e2483e",
                 smooth=False, ident="tongue"),
        pen.ellipse(-134, -312, 5, 4, INK, flat=True, line=False),
        pen.eye(-70, -318, 15, look=(-0.35, 0.1), c="#5a1a10"),
        pen.line([(-98, -344), (-50, -336)], INK, width=8),
        pen.blob(spikes(-10, -360, 10, 30, 3, -160, -20), "#f4bb33", smooth=False, ident="crown"))
    return fig


def boss_bear(name):
    pen = Pen(8)
    fig = Figure(name)
    col, muzzle, ice = "#8a5a3c", "#e6c29a", "#a7dcf5"
    fig.part("ArmBack", (50, -230), "Body").add(
        pen.stroke([(50, -230), (80, -170), (84, -120)], 44, darker(col, 0.2)),
        pen.ellipse(84, -112, 30, 24, darker(col, 0.2), ident="paw"))
    fig.part("LegBack", (40, -100), "Body").add(
        pen.rrect(14, -110, 56, 106, 24, darker(col, 0.2), ident="leg"),
        pen.ellipse(40, -12, 40, 16, darker(col, 0.2), ident="foot"))
    fig.part("Body", (0, -100)).add(
        pen.blob([(-90, -200), (-40, -270), (50, -270), (100, -190), (104, -90), (70, -50), (-70, -50),
                  (-100, -110)], col, hl=(-30, -250, 24, 8, -10), ident="body"),
        pen.ellipse(-16, -130, 60, 66, muzzle, flat=True, line=False, ident="belly"),
        pen.blob([(-84, -214), (-20, -236), (60, -232), (96, -200), (70, -186), (-10, -200), (-80, -186)], ice,
                 ident="scarf"),
        pen.blob([(60, -214), (110, -170), (96, -150), (52, -196)], ice, ident="scarf_end"),
        pen.rrect(-90, -100, 190, 24, 10, "#5a6fa8", ident="belt"),
        pen.circle(-10, -88, 16, "#f4bb33", ident="buckle"))
    fig.part("LegFront", (-40, -100), "Body").add(
        pen.rrect(-70, -110, 56, 106, 24, col, ident="leg"),
        pen.ellipse(-54, -12, 44, 18, col, ident="foot"),
        pen.ellipse(-80, -16, 8, 7, muzzle, flat=True, line=False))
    fig.part("Head", (-20, -262), "Body").add(
        pen.circle(-70, -360, 24, col, ident="ear"), pen.circle(20, -356, 24, col, ident="ear"),
        pen.circle(-70, -360, 11, muzzle, flat=True, line=False), pen.circle(20, -356, 11, muzzle, flat=True, line=False),
        pen.ellipse(-30, -300, 74, 64, col, hl=True, ident="head"),
        pen.ellipse(-74, -282, 36, 28, muzzle, ident="muzzle"),
        pen.ellipse(-96, -292, 13, 10, INK, flat=True, line=False, ident="nose"),
        pen.blob([(-96, -266), (-70, -262), (-50, -270)], INK, closed=False, line=INK),
        Pen(3).blob([(-88, -266), (-82, -252), (-76, -266)], WHITE, smooth=False, ident="fang"),
        pen.eye(-58, -322, 12, look=(-0.35, 0.1)), pen.eye(-10, -322, 12, look=(-0.35, 0.1)),
        *angry_brows(pen, -58, -322, 12, 48),
        pen.line([(6, -310), (24, -290)], "#d8eefa", width=6), pen.line([(18, -314), (30, -300)], "#d8eefa", width=6))
    fig.part("ArmFront", (-70, -226), "Body").add(
        pen.stroke([(-70, -226), (-110, -180), (-124, -136)], 48, col),
        pen.ellipse(-128, -126, 34, 28, col, ident="paw"),
        *[Pen(4).blob([(-156 + i * 16, -140), (-168 + i * 16, -166), (-146 + i * 16, -150)], BONE, smooth=False,
                      ident="claw") for i in range(3)])
    return fig


def boss_chick(name):
    pen = Pen(8)
    fig = Figure(name)
    col, orange = "#ffd23f", "#ff8a2a"
    fig.part("Feet", (0, -20), "Body").add(
        pen.blob([(20, -30), (30, 0), (70, 4), (40, -10), (44, -30)], darker(orange, 0.1), ident="foot_back"),
        pen.blob([(-50, -30), (-94, 2), (-60, -4), (-40, 6), (-30, -30)], orange, ident="foot"))
    fig.part("WingBack", (90, -160), "Body").add(
        pen.blob([(80, -180), (150, -210), (168, -150), (140, -110), (90, -120)], darker(col, 0.15), ident="wing"))
    fig.part("Body", (0, -30)).add(
        pen.ellipse(0, -170, 140, 150, col, hl=True, ident="body"),
        pen.ellipse(-30, -110, 80, 60, lighter(col, 0.5), flat=True, line=False, ident="breast"),
        pen.blob([(-50, -310), (-60, -360), (-30, -340), (-20, -390), (4, -346), (30, -372), (34, -312)],
                 "#ff6a3a", ident="flame_crest"),
        pen.blob([(-34, -316), (-30, -344), (-16, -332), (-10, -360), (4, -334), (18, -346), (20, -316)],
                 "#ffd84a", flat=True, line=False),
        pen.eye(-70, -220, 20, look=(-0.35, 0.1)), pen.eye(-4, -224, 20, look=(-0.35, 0.1)),
        *angry_brows(pen, -70, -220, 20, 66),
        pen.blob([(-54, -196), (-130, -178), (-54, -160)], orange, ident="beak_top"),
        pen.blob([(-60, -168), (-112, -164), (-60, -144)], darker(orange, 0.15), ident="beak_bottom"),
        pen.ellipse(-106, -174, 12, 8, "#ff9fb0", flat=True, line=False),
        pen.ellipse(40, -180, 18, 10, "#ff9fb0", flat=True, line=False),
        pen.blob([(-130, -110), (-100, -100), (-110, -90)], "#ffa020", flat=True, line=False))
    fig.part("WingFront", (-10, -140), "Body").add(
        pen.blob([(-6, -150), (-70, -110), (-96, -50), (-50, -58), (-4, -84)], col, ident="wing"),
        pen.blob([(-24, -132), (-66, -100), (-80, -66), (-44, -76)], lighter(col, 0.3), flat=True, line=False))
    return fig


def build(folder, meta):
    figs = [
        slime("Monster_Slime_Green", "#6fd35a", crest_leaf),
        slime("Monster_Slime_Blue", "#59b7f2", crest_ice),
        slime("Monster_Slime_Red", "#ff5d55", crest_flame),
        slime("Monster_Slime_Yellow", "#ffd23f", crest_spark),
        bat("Monster_Bat"),
        biped("Monster_Orc", "#7cc24f", "#a4744a", Pen(6), orc_head, club, leg_col="#6b5a44", boots="#5a4030"),
        biped("Monster_Rizardman", "#3fb3a0", "#c9a25e", Pen(6), lizard_head, spear, leg_col="#3fb3a0",
              tail_fn=lizard_tail),
        biped("Monster_Skeleton", BONE, "#6f6a8f", Pen(6), skull, bone_sword, leg_col=BONE, boots=BONE),
        snakeman("Monster_Snakeman"),
        quadruped("Monster_Wolf_Blue", "#5a8fe0", Pen(6), wolf_head("#5a8fe0", "#ffb3c0"),
                  bushy_tail("#5a8fe0", "#dfefff"), belly="#cfe2ff"),
        quadruped("Monster_Wolf_White", "#eef2f8", Pen(6), wolf_head("#eef2f8", "#ffb3c0", eye_col="#1d5fa0"),
                  bushy_tail("#eef2f8", "#bcd6ee"), belly="#ffffff"),
        quadruped("Monster_Fox_Fire", "#ff8a2a", Pen(6), wolf_head("#ff8a2a", "#fff0d0"), flame_tail,
                  belly="#fff0d0"),
        quadruped("Monster_WinterBoar", "#8f6a58", Pen(6), boar_head, stub_tail("#8f6a58"), back_fn=snowy_back,
                  leg_len=46),
        penguin("Monster_Penguin"),
        seal("Monster_MagicalSeal"),
        fire_bird("Monster_Bird_Fire"),
        giant_worm("Monster_GiantWorm"),
        boss_snake("Monster_Snake"),
        boss_bear("Monster_Bear"),
        boss_chick("Monster_Chick"),
    ]
    for fig in figs:
        if fig.name == "Monster_Skeleton":
            ribs(Pen(6), next(p for p in fig.parts if p.name.endswith("_Body")))
        fig.write(folder, meta)
