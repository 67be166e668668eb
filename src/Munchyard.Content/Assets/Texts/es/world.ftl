# Lugares, razas y etapas según su Id en la configuración.

level-Farm = Granja soleada
level-Meadow = Prado verde
level-Forest = Bosque profundo
level-Arctic = Ártico helado
level-Oasis = Oasis del desierto
level-Jungle = Selva frondosa
level-Seaside = Costa de brisa
level-Savanna = Sabana dorada

## Granja soleada
breed-chick = Pollito
breed-chick-flavour = Una bolita de sol esponjosa que pía pidiendo más.
breed-duckling = Patito
breed-duckling-flavour = Llega primero al comedero y lo cuenta a cuac limpio.
breed-bunny = Conejito
breed-bunny-flavour = Oye abrirse la caja de pienso desde el campo de enfrente.
breed-piglet = Cerdito
breed-piglet-flavour = Come como si no hubiera mañana y luego duerme en el barro.
breed-lamb = Corderito
breed-lamb-flavour = Suave como una nube y el doble de saltarín.

## Prado verde
breed-goat = Cabra
breed-goat-flavour = Todo lo prueba una vez, hasta la valla.
breed-sheep = Oveja
breed-sheep-flavour = Cara negra tranquila y lana bien espesa.
breed-pony = Poni
breed-pony-flavour = Pequeño, orgulloso y muy presumido de su crin clara.
breed-cow = Vaca
breed-cow-flavour = Mastica despacio, piensa hondo, muge poco.
breed-horse = Caballo
breed-horse-flavour = Tan alto que ve el comedero del prado de al lado.

## Bosque profundo
breed-hedgehog = Erizo
breed-hedgehog-flavour = Pincha por fuera, un olisqueador tierno por dentro.
breed-fox = Zorro
breed-fox-flavour = Siempre es el primero en oír caer una miga.
breed-raccoon = Mapache
breed-raccoon-flavour = Lava cada bocado, por si acaso.
breed-deer = Ciervo
breed-deer-flavour = Pisa suave para que el musgo siga mullido.
breed-bear = Oso
breed-bear-flavour = Come por dos inviernos, por si acaso.

## Ártico helado
breed-penguin = Pingüino
breed-penguin-flavour = Vestido de gala en cada comida.
breed-seal = Foca
breed-seal-flavour = Aplaude con las aletas cuando el comedero está lleno.
breed-arcticfox = Zorro ártico
breed-arcticfox-flavour = Su abrigo plateado abriga más que cualquier manta.
breed-reindeer = Reno
breed-reindeer-flavour = Lleva su corona de astas con orgullo tranquilo.
breed-polarbear = Oso polar
breed-polarbear-flavour = Un gigante bueno con un apetito enorme.

## Oasis del desierto
breed-meerkat = Suricata
breed-meerkat-flavour = Vigila de puntillas hasta que llega la comida.
breed-fennec = Fénec
breed-fennec-flavour = Sus orejotas oyen caer el pienso al otro lado de las dunas.
breed-tortoise = Tortuga
breed-tortoise-flavour = Nunca llega tarde a comer, pero nunca tiene prisa.
breed-ostrich = Avestruz
breed-ostrich-flavour = Corre al comedero más rápido de lo que se ve.
breed-camel = Camello
breed-camel-flavour = Lleva dos jorobas de tentempiés para el camino largo.

## Selva frondosa
breed-frog = Rana
breed-frog-flavour = Llega de un salto, con chapoteo y un croac feliz.
breed-toucan = Tucán
breed-toucan-flavour = Su pico vistoso es sobre todo para presumir.
breed-monkey = Mono
breed-monkey-flavour = Baja de las lianas al primer ruido de pienso.
breed-tiger = Tigre
breed-tiger-flavour = Rayado, sigiloso y, en secreto, muy cosquilloso.
breed-elephant = Elefante
breed-elephant-flavour = Nunca olvida dónde está el comedero.

## Costa de brisa
breed-crab = Cangrejo
breed-crab-flavour = Va de lado al comedero, con las pinzas listas.
breed-gull = Gaviota
breed-gull-flavour = Chilla más que nadie cuando ve una miga.
breed-otter = Nutria
breed-otter-flavour = Flota boca arriba entre bocado y bocado.
breed-pelican = Pelícano
breed-pelican-flavour = Guarda una bolsa de pienso para luego.
breed-walrus = Morsa
breed-walrus-flavour = Un viejo lobo de mar bigotudo, con colmillos a juego.

## Sabana dorada
breed-warthog = Facóquero
breed-warthog-flavour = Come de rodillas, con la cola alta como una bandera.
breed-lion = León
breed-lion-flavour = Reina en la sabana, pero comparte el comedero.
breed-zebra = Cebra
breed-zebra-flavour = No tiene dos rayas iguales.
breed-rhino = Rinoceronte
breed-rhino-flavour = Pisada pesada, corazón tierno.
breed-giraffe = Jirafa
breed-giraffe-flavour = Llega a lo alto de la caja de pienso sin esfuerzo.

## Etapas, como las nombra la pista de la deco
stage-fence = la valla
stage-haybales = las pacas de heno
stage-flowers = las flores
stage-barn = el granero
stage-windmill = el molino
stage-trees = los árboles
stage-pond = el estanque
stage-rocks = las rocas
stage-stable = el establo
stage-pines = los pinos
stage-mushrooms = las setas
stage-logs = los troncos
stage-cabin = la cabaña
stage-snowmen = los muñecos de nieve
stage-icebergs = los icebergs
stage-crystals = los cristales
stage-igloo = el iglú
stage-palms = las palmeras
stage-cacti = los cactus
stage-spring = el manantial
stage-tent = la tienda
stage-bamboo = el bambú
stage-ferns = los helechos
stage-blooms = las flores silvestres
stage-ruins = la ruina
stage-shells = las conchas
stage-parasols = las sombrillas
stage-boat = la barca
stage-lighthouse = el faro
stage-grasses = la hierba alta
stage-acacias = las acacias
stage-mounds = los termiteros
stage-hut = la choza
