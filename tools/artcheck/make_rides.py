"""The playground's four rides and their price badges: the rocking horse, the trampoline, the ferris wheel with its
cabins, the cannon with its barrel and ready light, the padlock badge, and the two happy faces a rider makes.
Every drawing follows the rules in assets/README.md; boxes are given by hand so no measuring tool is needed."""
import math
from svgkit import *
from shapes import blob, open_curve, ellipse_pts

SUN, TANG, CHERRY, GRAPE, OCEAN, MINT = "#ffc83d", "#ff8a3d", "#ff5a5f", "#9b6bff", "#3d9bff", "#3ddc97"
CREAM, WOOD, WOOD_DARK = "#fff4d6", "#e0a462", "#b97a3f"
STEEL, STEEL_DARK = "#e8ecf6", "#b9c0d6"
OUT = dict(stroke=INK, stroke_width=OUT_W, stroke_linejoin="round", stroke_linecap="round")


def hi(d, w=9, o=0.5):
    return path(d, opacity=o, **stroke_style("#ffffff", w))


def shade(d, o=0.14):
    return path(d, fill="#000000", opacity=o)


def shadow(cx, cy, rx, ry=14):
    return ellipse(cx, cy, rx, ry, fill="#000000", opacity=0.16)


# ---- rocking horse ---------------------------------------------------------------------------------------

def rocking_horse():
    """A sunflower horse on a curved wooden rocker, 3.6 x 2.7 units; the pivot is the rocker's middle on the grass."""
    W, H = 360, 270
    b = shadow(180, 258, 130)
    # rocker: a smile-shaped plank
    b += path("M24,206 Q180,286 336,206 Q342,220 330,228 Q180,300 30,228 Q18,220 24,206 Z", fill=WOOD, **OUT)
    b += hi("M60,226 Q180,270 300,226", 6, 0.45)
    # legs
    for x0, x1 in ((104, 92), (140, 136), (226, 232), (258, 272)):
        b += path(f"M{x0 - 13},150 L{x1 - 13},226 Q{x1},236 {x1 + 13},226 L{x0 + 13},150 Z", fill=SUN, **OUT)
    # tail
    b += path("M76,128 Q34,118 30,156 Q40,190 60,176 Q52,150 82,146 Z", fill=TANG, **OUT)
    # body
    body = blob([(92, 120), (180, 104), (262, 112), (288, 142), (262, 176), (180, 184), (98, 176), (72, 150)])
    b += path(body, fill=SUN, **OUT)
    b += shade("M80,160 Q180,200 280,156 Q262,178 180,184 Q100,180 80,160 Z", 0.13)
    b += hi("M110,126 Q150,112 190,112", 8, 0.55)
    # saddle
    b += path("M136,110 Q176,98 214,108 Q220,130 210,146 Q176,154 142,146 Q130,128 136,110 Z", fill=CHERRY, **OUT)
    b += hi("M148,116 Q176,108 200,114", 6, 0.5)
    # neck and head
    b += path("M246,132 Q252,76 276,50 L316,80 Q290,108 288,142 Z", fill=SUN, **OUT)
    head = blob([(272, 30), (304, 22), (334, 40), (348, 74), (338, 96), (312, 98), (284, 78), (266, 52)])
    b += path(head, fill=SUN, **OUT)
    b += ellipse(330, 84, 20, 14, fill="#ffe7a3", **OUT)
    b += circle(326, 82, 3.5, fill=INK) + circle(338, 82, 3.5, fill=INK)
    b += path("M280,30 Q276,6 292,2 Q300,18 296,30 Z", fill=SUN, **OUT)
    # mane
    b += path("M270,36 Q252,44 258,62 Q244,72 252,90 Q240,104 250,120 L262,118 Q266,80 284,44 Z", fill=TANG, **OUT)
    # eye with glint, and a cheek
    b += circle(306, 52, 10, fill=INK) + circle(309, 48, 3.5, fill="#ffffff")
    b += ellipse(318, 68, 9, 5, fill=CHERRY, opacity=0.45)
    return svg(W, H, b, pivot=(180, 250))


# ---- trampoline ------------------------------------------------------------------------------------------

def trampoline():
    """A round trampoline seen a little from above, 4.4 x 1.7 units; the pivot is the middle of its feet."""
    W, H = 440, 170
    b = shadow(220, 160, 190)
    for x in (60, 170, 270, 380):
        b += path(f"M{x - 12},86 L{x - 14},152 Q{x},160 {x + 14},152 L{x + 12},86 Z", fill=STEEL, **OUT)
    b += ellipse(220, 70, 206, 52, fill=OCEAN, **OUT)                        # frame ring
    b += ellipse(220, 66, 174, 38, fill="#2d3a7a", stroke=INK, stroke_width=5)  # the mat
    b += ellipse(220, 62, 150, 26, fill="#3b4c9a")
    b += hi("M120,52 Q220,36 320,52", 7, 0.35)
    for k in range(16):
        a = 2 * math.pi * k / 16
        x0, y0 = 220 + 176 * math.cos(a), 66 + 40 * math.sin(a)
        x1, y1 = 220 + 198 * math.cos(a), 70 + 49 * math.sin(a)
        b += path(f"M{x0:.0f},{y0:.0f} L{x1:.0f},{y1:.0f}", **stroke_style(STEEL, 6))
    b += path("M18,76 Q220,150 422,76 Q420,96 390,108 Q220,150 50,108 Q20,96 18,76 Z", fill=OCEAN, **OUT)  # front rim
    b += shade("M40,100 Q220,150 400,100 Q380,112 220,132 Q60,112 40,100 Z", 0.16)
    for x in (70, 150, 230, 310, 380):
        b += circle(x, 110 + 10 * math.sin(x / 70), 7, fill=SUN, stroke=INK, stroke_width=4)
    return svg(W, H, b, pivot=(220, 152))


# ---- ferris wheel ----------------------------------------------------------------------------------------

R_WHEEL = 380


def ferris_wheel():
    """The turning wheel: a rim with lights, spokes and a ring; its width is the cabins' orbit."""
    S = 2 * R_WHEEL + 20
    c = S / 2
    b = circle(c, c, R_WHEEL, fill="none", stroke=INK, stroke_width=30)
    b += circle(c, c, R_WHEEL, fill="none", stroke=CHERRY, stroke_width=16)
    b += circle(c, c, R_WHEEL * 0.62, fill="none", stroke=INK, stroke_width=20)
    b += circle(c, c, R_WHEEL * 0.62, fill="none", stroke=SUN, stroke_width=8)
    for k in range(12):
        a = 2 * math.pi * k / 12
        x, y = c + (R_WHEEL - 8) * math.cos(a), c + (R_WHEEL - 8) * math.sin(a)
        b += path(f"M{c:.0f},{c:.0f} L{x:.0f},{y:.0f}", **stroke_style(INK, 14))
        b += path(f"M{c:.0f},{c:.0f} L{x:.0f},{y:.0f}", **stroke_style(STEEL, 6))
    for k in range(24):
        a = 2 * math.pi * (k + 0.5) / 24
        x, y = c + R_WHEEL * math.cos(a), c + R_WHEEL * math.sin(a)
        b += circle(x, y, 9, fill=[SUN, "#ffffff", MINT][k % 3], stroke=INK, stroke_width=4)
    return svg(S, S, b)


def ferris_hub():
    b = circle(50, 50, 40, fill=SUN, **OUT) + circle(50, 50, 16, fill=TANG, **OUT)
    b += hi("M26,38 Q34,20 52,18", 7, 0.6)
    return svg(100, 100, b)


def ferris_stand():
    """Two slanting legs from the hub down to a base on the grass, 6.6 x 7.4 units; pivot at the base's middle."""
    W, H = 660, 740
    top = (330, 40)
    b = shadow(330, 725, 290)
    for sx in (-1, 1):
        x0 = 330 + sx * 270
        b += path(f"M{top[0] - 18},{top[1]} L{x0 - 20},700 L{x0 + 20},700 L{top[0] + 18},{top[1]} Z", fill=OCEAN, **OUT)
    b += path("M150,420 L510,420", **stroke_style(INK, 22)) + path("M150,420 L510,420", **stroke_style(STEEL, 10))
    b += rect(30, 688, 600, 44, 22, fill=GRAPE, **OUT)
    b += hi("M60,700 L600,700", 7, 0.45)
    b += circle(330, 40, 34, fill=STEEL, **OUT)
    return svg(W, H, b, pivot=(330, 720))


def ferris_cabin(col):
    """A hanging bucket seat: pivot at the hanger on the rim; the rider sits inside, behind the front."""
    W, H = 230, 260
    piv = (115, 14)
    b = path("M115,14 L30,150 M115,14 L200,150", **stroke_style(INK, 16))
    b += path("M115,14 L30,150 M115,14 L200,150", **stroke_style(STEEL, 7))
    b += circle(115, 14, 11, fill=SUN, stroke=INK, stroke_width=5)
    b += path("M14,150 L216,150 Q222,150 220,160 Q206,252 115,252 Q24,252 10,160 Q8,150 14,150 Z", fill=col, **OUT)
    b += shade("M18,200 Q115,262 212,200 Q196,250 115,252 Q34,250 18,200 Z", 0.15)
    b += rect(10, 144, 210, 22, 11, fill=CREAM, **OUT)
    b += hi("M40,186 Q44,210 60,224", 8, 0.5)
    b += circle(115, 206, 16, fill="#ffffff", opacity=0.85, stroke=INK, stroke_width=4)
    return svg(W, H, b, pivot=piv)


# ---- cannon ----------------------------------------------------------------------------------------------

def cannon_barrel():
    """The barrel pointing straight up, 1.5 x 3.2 units; the pivot is the axle it turns on."""
    W, H = 150, 320
    b = path("M28,300 Q18,120 34,30 L116,30 Q132,120 122,300 Q75,330 28,300 Z", fill=GRAPE, **OUT)
    b += shade("M90,40 L116,30 Q132,120 122,300 Q104,312 92,312 Q104,170 90,40 Z", 0.16)
    b += rect(16, 10, 118, 42, 18, fill=CHERRY, **OUT)          # the mouth's rim
    b += ellipse(75, 22, 42, 9, fill=INK, opacity=0.85)
    b += rect(24, 150, 102, 26, 12, fill=SUN, **OUT)
    for cx, cy, r in ((58, 100, 13), (92, 226, 11), (60, 252, 8)):
        pts = []
        for k in range(10):
            a = -math.pi / 2 + math.pi * k / 5
            rr = r if k % 2 == 0 else r * 0.45
            pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
        b += path("M" + " L".join(pts) + " Z", fill=SUN, stroke=INK, stroke_width=4, stroke_linejoin="round")
    b += hi("M44,70 Q40,160 46,260", 9, 0.45)
    return svg(W, H, b, pivot=(75, 280))


def cannon_lip():
    """The front half of the barrel's rim, in the barrel's box and pivot: drawn over a loaded passenger, so it sits
    down in the mouth instead of standing on it."""
    W, H = 150, 320
    b = path("M16,22 L33,22 A42,9 0 0 0 117,22 L134,22 L134,34 A18,18 0 0 1 116,52 L34,52 A18,18 0 0 1 16,34 Z", fill=CHERRY)
    b += path("M16,22 L16,34 A18,18 0 0 0 34,52 L116,52 A18,18 0 0 0 134,34 L134,22", fill="none", **OUT)
    b += path("M33,22 A42,9 0 0 0 117,22", **stroke_style(INK, 5))
    return svg(W, H, b, pivot=(75, 280))


def cannon_base():
    """The carriage with two wheels, 3 x 1.5 units; pivot on the grass under its middle."""
    W, H = 300, 150
    b = shadow(150, 138, 130)
    b += path("M40,40 Q150,10 260,40 L250,104 Q150,124 50,104 Z", fill=WOOD, **OUT)
    b += hi("M64,46 Q150,26 236,46", 7, 0.5)
    for cx in (70, 230):
        b += circle(cx, 96, 42, fill=TANG, **OUT)
        for k in range(4):
            a = math.pi * k / 4
            b += path(f"M{cx + 32 * math.cos(a):.0f},{96 + 32 * math.sin(a):.0f} L{cx - 32 * math.cos(a):.0f},{96 - 32 * math.sin(a):.0f}",
                      **stroke_style(INK, 6))
        b += circle(cx, 96, 12, fill=SUN, stroke=INK, stroke_width=5)
    return svg(W, H, b, pivot=(150, 136))


def cannon_light():
    """The ready light, drawn white so a tint colours it."""
    b = circle(30, 30, 24, fill="#ffffff", **OUT) + hi("M18,24 Q22,14 32,12", 6, 0.8)
    return svg(60, 60, b)


# ---- the price badge -------------------------------------------------------------------------------------

def badge():
    """A sunflower pill the price is written on, 2.3 x 1 units; a coin sits in its left end."""
    W, H = 230, 100
    b = rect(5, 14, 220, 80, 40, fill=INK, opacity=0.22)
    b += rect(5, 6, 220, 80, 40, fill=SUN, **OUT)
    b += shade("M12,56 Q24,80 48,80 L182,80 Q206,80 218,56 Q202,72 178,72 L52,72 Q28,72 12,56 Z", 0.12)
    b += hi("M40,20 L150,20", 7, 0.5)
    return svg(W, H, b)


def padlock():
    W, H = 120, 140
    b = path("M30,64 L30,42 Q30,8 60,8 Q90,8 90,42 L90,64", **stroke_style(INK, 26))
    b += path("M30,64 L30,42 Q30,8 60,8 Q90,8 90,42 L90,64", **stroke_style(STEEL_DARK, 12))
    b += rect(10, 58, 100, 76, 22, fill=SUN, **OUT)
    b += shade("M14,104 Q60,132 106,104 L106,112 Q104,130 88,130 L32,130 Q16,130 14,112 Z", 0.14)
    b += circle(60, 90, 11, fill=INK) + path("M60,94 L60,114", **stroke_style(INK, 10))
    b += hi("M26,72 L46,72", 7, 0.6)
    return svg(W, H, b)


def mouth(kind):
    """Faces a rider makes, in the same box and pivot as the character mouths (144 x 49, pivot 72 16.4)."""
    W, H = 144, 49
    if kind == "smile":
        b = path("M40,14 Q72,52 104,14 Q72,26 40,14 Z", fill="#7a2b3a", **{**OUT, "stroke_width": 6})
        b += path("M58,30 Q72,38 86,30", **stroke_style("#ff6f91", 6))
    else:  # wow: a wide happy shout
        b = path("M44,10 Q72,4 100,10 Q104,44 72,46 Q40,44 44,10 Z", fill="#7a2b3a", **{**OUT, "stroke_width": 6})
        b += ellipse(72, 36, 16, 7, fill="#ff6f91")
    b += ellipse(26, 28, 12, 7, fill="#ff6f91", opacity=0.5) + ellipse(118, 28, 12, 7, fill="#ff6f91", opacity=0.5)
    return svg(W, H, b, pivot=(72, 16.4))


def build():
    d = "playground/rides/"
    write(d + "rocking_horse.svg", rocking_horse())
    write(d + "trampoline.svg", trampoline())
    write(d + "ferris_wheel.svg", ferris_wheel())
    write(d + "ferris_hub.svg", ferris_hub())
    write(d + "ferris_stand.svg", ferris_stand())
    for name, col in (("cherry", CHERRY), ("ocean", OCEAN), ("mint", MINT), ("grape", GRAPE)):
        write(d + f"ferris_cabin_{name}.svg", ferris_cabin(col))
    write(d + "cannon_barrel.svg", cannon_barrel())
    write(d + "cannon_lip.svg", cannon_lip())
    write(d + "cannon_base.svg", cannon_base())
    write(d + "cannon_light.svg", cannon_light())
    write(d + "badge.svg", badge())
    write(d + "padlock.svg", padlock())
    write(d + "mouth_smile.svg", mouth("smile"))
    write(d + "mouth_wow.svg", mouth("wow"))


if __name__ == "__main__":
    build()
