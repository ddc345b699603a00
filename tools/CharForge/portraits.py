"""Speaker portraits for the dialogue, each with a talking twin (mouth open)."""
from figure import single
from svgkit import Pen, darker, lighter, outline_of

SIZE = 256
INK = "#2a2238"


def mouth(pen, x, y, talk, skin, w=16):
    if talk:
        return [pen.ellipse(x, y + 4, w * 0.6, w * 0.5, "#8a2f3a", flat=True, line=outline_of(skin)),
                pen.ellipse(x, y + 9, w * 0.35, w * 0.18, "#ff8f9a", flat=True, line=False)]
    return [pen.line([(x - w / 2, y), (x, y + 6), (x + w / 2, y)], outline_of(skin), width=5)]


def backdrop(pen, c):
    return [pen.circle(128, 128, 116, c, line=darker(c, 0.35))]


def developer(talk):
    pen = Pen(7)
    skin, hair, hoodie = "#f5c79e", "#4a3b5c", "#6c5ce0"
    return backdrop(pen, "#ffe7a8") + [
        pen.blob([(40, 256), (46, 200), (90, 176), (166, 176), (210, 200), (216, 256)], hoodie,
                 hl=(80, 196, 14, 5, -15), ident="hoodie"),
        pen.blob([(104, 180), (128, 206), (152, 180)], lighter(hoodie, 0.4), smooth=False, ident="collar"),
        pen.circle(70, 124, 14, skin, ident="ear"), pen.circle(186, 124, 14, skin, ident="ear"),
        pen.ellipse(128, 118, 60, 64, skin, ident="face"),
        pen.blob([(64, 116), (62, 70), (96, 46), (140, 42), (180, 60), (194, 104), (178, 86), (150, 80), (128, 70),
                  (100, 84), (78, 84)], hair, hl=(110, 56, 14, 5, -10), ident="hair"),
        pen.blob([(120, 44), (134, 24), (140, 48)], hair, ident="cowlick"),
        pen.circle(102, 120, 19, "#ffffff", flat=True, line=INK, ident="glasses"),
        pen.circle(154, 120, 19, "#ffffff", flat=True, line=INK, ident="glasses"),
        pen.line([(121, 118), (135, 118)], INK, width=5),
        pen.eye(102, 121, 7, white=False), pen.eye(154, 121, 7, white=False),
        pen.ellipse(86, 146, 10, 6, "#ff9f9f", flat=True, line=False),
        pen.ellipse(170, 146, 10, 6, "#ff9f9f", flat=True, line=False),
        *mouth(pen, 128, 152, talk, skin),
        pen.rrect(172, 196, 30, 20, 5, "#f4bb33", ident="badge"),
    ]


def hero(talk):
    pen = Pen(7)
    skin, hair = "#ffd2a6", "#d9792f"
    return backdrop(pen, "#bfe3ff") + [
        pen.blob([(44, 256), (52, 204), (96, 182), (160, 182), (204, 204), (212, 256)], "#3d82dc",
                 hl=(84, 200, 14, 5, -15), ident="tunic"),
        pen.blob([(40, 220), (70, 188), (110, 186), (80, 256), (36, 256)], "#e2483e", ident="cape"),
        pen.blob([(216, 220), (186, 188), (146, 186), (176, 256), (220, 256)], "#e2483e", ident="cape"),
        pen.blob([(66, 130), (62, 74), (100, 42), (160, 42), (196, 80), (190, 140), (128, 150)], hair,
                 ident="hair_back"),
        pen.ellipse(128, 124, 60, 62, skin, ident="face"),
        pen.blob([(66, 104), (84, 60), (128, 42), (174, 56), (194, 100), (176, 86), (166, 100), (150, 80),
                  (130, 96), (112, 78), (92, 96), (80, 84)], hair, hl=(112, 56, 14, 5, -10), ident="fringe"),
        pen.rrect(66, 84, 124, 14, 6, "#e2483e", ident="headband"),
        pen.eye(104, 126, 12, look=(0, 0.1)), pen.eye(152, 126, 12, look=(0, 0.1)),
        pen.line([(90, 106), (114, 104)], outline_of(hair), width=5),
        pen.line([(142, 104), (166, 106)], outline_of(hair), width=5),
        pen.ellipse(84, 150, 10, 6, "#ff8f8f", flat=True, line=False),
        pen.ellipse(172, 150, 10, 6, "#ff8f8f", flat=True, line=False),
        *mouth(pen, 128, 156, talk, skin),
    ]


def pemblin(talk):
    # The mascot: a round mint puff with long drooping ears tipped in pink, a curled sprout
    # on top with a little gem, and a star on its tummy.
    pen = Pen(7)
    body, tip = "#6fdcc0", "#ff8fb8"
    return backdrop(pen, "#ffd6ea") + [
        pen.blob([(96, 80), (64, 40), (34, 28), (20, 48), (48, 72), (76, 110)], body, ident="ear_left"),
        pen.blob([(160, 80), (192, 40), (222, 28), (236, 48), (208, 72), (180, 110)], body, ident="ear_right"),
        pen.circle(26, 38, 15, tip, hl=True, ident="ear_tip"), pen.circle(230, 38, 15, tip, hl=True, ident="ear_tip"),
        pen.stroke([(128, 62), (124, 40), (140, 26), (154, 36), (146, 48)], 7, "#4fb060", ident="sprout"),
        pen.blob([(146, 40), (156, 30), (166, 40), (156, 54)], "#ffd84a", smooth=False, ident="gem"),
        pen.ellipse(128, 150, 92, 88, body, hl=True, ident="body"),
        pen.ellipse(128, 196, 48, 34, lighter(body, 0.55), flat=True, line=False, ident="tummy"),
        pen.blob([(128, 178), (134, 192), (148, 193), (137, 201), (141, 215), (128, 207), (115, 215), (119, 201),
                  (108, 193), (122, 192)], "#ffd84a", smooth=False, ident="tummy_star"),
        pen.eye(98, 136, 20, look=(0.05, 0.1)), pen.eye(158, 136, 20, look=(0.05, 0.1)),
        pen.ellipse(72, 166, 13, 8, "#ff9fc0", flat=True, line=False),
        pen.ellipse(184, 166, 13, 8, "#ff9fc0", flat=True, line=False),
        *mouth(pen, 128, 162, talk, body, w=24),
        *([] if talk else [Pen(3).rrect(122, 165, 12, 9, 3, "#ffffff", flat=True, ident="tooth")]),
    ]


def build(folder, meta):
    for speaker, draw in (("Developer", developer), ("Hero", hero), ("Pemblin", pemblin)):
        single(folder, meta, f"Portrait_{speaker}", draw(False), SIZE, SIZE)
        single(folder, meta, f"Portrait_{speaker}_Talk", draw(True), SIZE, SIZE)
