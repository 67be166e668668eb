# Miejsca, rasy i etapy według ich Id w konfiguracji.

level-Farm = Słoneczna farma
level-Meadow = Zielona łąka
level-Forest = Głęboki las
level-Arctic = Mroźna Arktyka
level-Oasis = Oaza na pustyni
level-Jungle = Bujna dżungla
level-Seaside = Wietrzne wybrzeże
level-Savanna = Złota sawanna

## Słoneczna farma
breed-chick = Kurczątko
breed-chick-flavour = Puszysta kulka słońca, która piszczy o dokładkę.
breed-duckling = Kaczuszka
breed-duckling-flavour = Pierwsza człapie do miski i głośno o tym kwacze.
breed-bunny = Króliczek
breed-bunny-flavour = Słyszy otwieranie skrzynki z karmą z drugiego pola.
breed-piglet = Prosiaczek
breed-piglet-flavour = Je, jakby jutra miało nie być, a potem śpi w błocie.
breed-lamb = Owieczka
breed-lamb-flavour = Miękka jak chmurka i dwa razy bardziej skoczna.

## Zielona łąka
breed-goat = Koza
breed-goat-flavour = Wszystkiego spróbuje raz, płotu też.
breed-sheep = Owca
breed-sheep-flavour = Spokojny czarny pyszczek i gęsta wełna.
breed-pony = Kucyk
breed-pony-flavour = Mały, dumny i zakochany w swojej jasnej grzywie.
breed-cow = Krowa
breed-cow-flavour = Przeżuwa powoli, myśli głęboko, muczy rzadko.
breed-horse = Koń
breed-horse-flavour = Tak wysoki, że widzi miskę na sąsiedniej łące.

## Głęboki las
breed-hedgehog = Jeżyk
breed-hedgehog-flavour = Kolczasty z zewnątrz, w środku węszący słodziak.
breed-fox = Lis
breed-fox-flavour = Zawsze pierwszy słyszy, jak spada okruszek.
breed-raccoon = Szop
breed-raccoon-flavour = Płucze każdy kęs, tak na wszelki wypadek.
breed-deer = Jeleń
breed-deer-flavour = Stąpa lekko, żeby mech został miękki.
breed-bear = Niedźwiedź
breed-bear-flavour = Je za dwie zimy, tak na wszelki wypadek.

## Mroźna Arktyka
breed-penguin = Pingwin
breed-penguin-flavour = Na każdy posiłek przychodzi we fraku.
breed-seal = Foka
breed-seal-flavour = Klaszcze płetwami, gdy miska jest pełna.
breed-arcticfox = Lis polarny
breed-arcticfox-flavour = Jego srebrne futro grzeje lepiej niż koc.
breed-reindeer = Renifer
breed-reindeer-flavour = Nosi koronę poroża z cichą dumą.
breed-polarbear = Niedźwiedź polarny
breed-polarbear-flavour = Łagodny olbrzym z ogromnym apetytem.

## Oaza na pustyni
breed-meerkat = Surykatka
breed-meerkat-flavour = Stoi na straży na palcach, aż przyjdzie jedzenie.
breed-fennec = Fenek
breed-fennec-flavour = Wielkie uszy słyszą karmę spadającą za wydmami.
breed-tortoise = Żółw
breed-tortoise-flavour = Nigdy nie spóźnia się na obiad i nigdy się nie spieszy.
breed-ostrich = Struś
breed-ostrich-flavour = Biegnie do miski szybciej, niż da się mrugnąć.
breed-camel = Wielbłąd
breed-camel-flavour = Zabiera dwa garby przekąsek na długą drogę.

## Bujna dżungla
breed-frog = Żabka
breed-frog-flavour = Wskakuje z pluskiem i radosnym rechotem.
breed-toucan = Tukan
breed-toucan-flavour = Jaskrawy dziób ma głównie na pokaz.
breed-monkey = Małpka
breed-monkey-flavour = Zjeżdża z lian przy pierwszym szeleście karmy.
breed-tiger = Tygrys
breed-tiger-flavour = Pręgowany, cichy i w sekrecie bardzo łaskotliwy.
breed-elephant = Słoń
breed-elephant-flavour = Nigdy nie zapomina, gdzie stoi miska.

## Wietrzne wybrzeże
breed-crab = Krab
breed-crab-flavour = Drepcze bokiem do miski, szczypce w gotowości.
breed-gull = Mewa
breed-gull-flavour = Skrzeczy najgłośniej, gdy widzi okruszek.
breed-otter = Wydra
breed-otter-flavour = Między kęsami unosi się na plecach.
breed-pelican = Pelikan
breed-pelican-flavour = Chowa worek karmy na później.
breed-walrus = Mors
breed-walrus-flavour = Wąsaty stary marynarz z pasującymi kłami.

## Złota sawanna
breed-warthog = Guziec
breed-warthog-flavour = Je na kolanach, z ogonem w górze jak flaga.
breed-lion = Lew
breed-lion-flavour = Rządzi sawanną, ale dzieli się miską.
breed-zebra = Zebra
breed-zebra-flavour = Nie ma dwóch takich samych pasków.
breed-rhino = Nosorożec
breed-rhino-flavour = Ciężki krok, łagodne serce.
breed-giraffe = Żyrafa
breed-giraffe-flavour = Bez trudu sięga na szczyt skrzynki z karmą.

## Etapy, tak jak nazywa je podpowiedź ozdób
stage-fence = płot
stage-haybales = bele siana
stage-flowers = kwiaty
stage-barn = stodoła
stage-windmill = wiatrak
stage-trees = drzewa
stage-pond = staw
stage-rocks = skały
stage-stable = stajnia
stage-pines = sosny
stage-mushrooms = grzyby
stage-logs = kłody
stage-cabin = chatka
stage-snowmen = bałwany
stage-icebergs = góry lodowe
stage-crystals = kryształy
stage-igloo = igloo
stage-palms = palmy
stage-cacti = kaktusy
stage-spring = źródło
stage-tent = namiot
stage-bamboo = bambus
stage-ferns = paprocie
stage-blooms = kwiaty dżungli
stage-ruins = ruiny
stage-shells = muszle
stage-parasols = parasole
stage-boat = łódka
stage-lighthouse = latarnia
stage-grasses = trawy
stage-acacias = akacje
stage-mounds = termitiery
stage-hut = chata
