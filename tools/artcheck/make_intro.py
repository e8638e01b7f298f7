"""The intro's logo in three pieces that share one frame: the word, the three number blocks, the stars.
Laid over each other at one position they make the whole logo, so the intro can fly the pieces in."""
from svgkit import *
import make_logo as L


def pieces():
    word = ""
    word += L.letter(["M62,226 L62,82 L146,226 L146,82"], L.CHERRY, "M62,100 L62,130", -5, 104, 154)
    word += L.letter(["M208,134 L208,186 Q208,226 244,226 Q282,226 282,186 M282,134 L282,226"], L.TANGERINE,
                     "M208,144 L208,166", 4, 245, 180)
    word += L.letter(["M340,226 L340,136 M340,170 Q340,134 372,134 Q404,134 404,170 L404,226 "
                      "M404,170 Q404,134 436,134 Q468,134 468,170 L468,226"], L.SUN, "M352,150 Q360,146 368,146", -3, 404, 180)
    word += L.letter(["M528,62 L528,226", "M528,184 Q528,138 568,138 Q610,138 610,184 Q610,228 568,228 Q528,228 528,184 Z"],
                     L.MINT, "M528,80 L528,104", 5, 568, 150)
    word += g(L.face_o(700, 170, 64), transform="rotate(-4 700 170)")
    blocks = L.block(226, 62, 66, L.GRAPE, L.ONE, -8) + L.block(306, 46, 66, L.OCEAN, L.TWO, 6) \
        + L.block(386, 68, 66, L.TANGERINE, L.THREE, -5)
    stars = L.star(470, 52, 26, L.SUN, 12) + L.star(770, 62, 17, L.CHERRY, -10) + L.star(635, 46, 13, L.SUN, 20)
    return word, blocks, stars


def build():
    word, blocks, stars = pieces()
    _, box = trimmed(word + blocks + stars, 800, 300)
    write("intro/logo_word.svg", trimmed(word, 800, 300, box=box)[0])
    write("intro/logo_blocks.svg", trimmed(blocks, 800, 300, box=box)[0])
    write("intro/logo_stars.svg", trimmed(stars, 800, 300, box=box)[0])


if __name__ == "__main__":
    build()
